using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>The styled button widget.</summary>
public sealed class TavrinButton : Behaviour
{
    public Button? Button => GetComponent<Button>();
}
