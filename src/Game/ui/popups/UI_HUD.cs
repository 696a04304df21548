using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>A test head-up display of a battle: pause button, timer and a full HP bar. No screen of the game opens it.</summary>
public sealed class UI_HUD : UI_Popup
{
    public enum Buttons { PuaseButton }
    public enum Texts { Timer }
    public enum Sliders { HPBar }

    public Slider? HPBar => Get<Slider>((int)Sliders.HPBar);

    public override void Init()
    {
        base.Init();
        Bind<Button>(typeof(Buttons));
        Bind<Text>(typeof(Texts));
        Bind<Slider>(typeof(Sliders));
        if (HPBar is { } bar) bar.Value = 100;
    }
}
