using Hatchery.Core.UI.Screens;

namespace Hatchery.UI.Panels;

/// <summary>The slime-info panel, hosted in a small frame popup. Minimal until it is built: it keeps the slime it shows.</summary>
public sealed class UI_PanelSlimeInfo : UI_Panel
{
    public Data.Slime? SlimeData { get; private set; }

    public void SetData(Data.Slime slime) => SlimeData = slime;
}
