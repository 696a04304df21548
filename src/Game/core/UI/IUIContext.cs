using Hatchery.Core.Resources;
using Hatchery.Core.Sound;

namespace Hatchery.Core.UI;

/// <summary>What the UI manager uses of the managers made after it: screens come from the resources and open and close with sounds.</summary>
public interface IUIContext
{
    ResoureceManager Resource { get; }
    SoundManager Sound { get; }
}
