using Hatchery.Engine.UI;

namespace Hatchery;

/// <summary>The styled button widget.</summary>
public sealed class TavrinButton : Behaviour
{
    public Button? Button => GetComponent<Button>();
}
