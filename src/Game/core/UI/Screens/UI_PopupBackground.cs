using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Screens;

/// <summary>The shared dimming layer under the top popup.</summary>
public sealed class UI_PopupBackground : UI_Base
{
    public enum Buttons { Background }

    protected override void Awake() => Bind<Button>(typeof(Buttons));
}
