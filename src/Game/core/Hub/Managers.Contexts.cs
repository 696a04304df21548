using Hatchery.Core.Resources;
using Hatchery.Core.Sound;
using Hatchery.Core.UI;

namespace Hatchery.Core.Hub;

/// <summary>
/// The contexts the hub hands to managers that use managers made after them. Each reads the hub's
/// fields when it is used, so the order of creation stays the fixed one.
/// </summary>
public sealed partial class Managers
{
    private sealed class UIContext(Managers hub) : IUIContext
    {
        public ResoureceManager Resource => hub._resourece;
        public SoundManager Sound => hub._sound;
    }
}
