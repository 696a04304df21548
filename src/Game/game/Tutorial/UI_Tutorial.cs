using Hatchery.Core.UI;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Tutorial;

/// <summary>
/// The full-screen layer the tutorial lays over the game: the dim layer with its hole, the button over the hole,
/// and the dialog box with its text and slime. Its elements are bound when the overlay is created.
/// </summary>
public sealed class UI_Tutorial : UI_Base
{
    public enum RawImages { Background }
    public enum Buttons { NextButton, DialogContainer, DialogBackground }
    public enum Texts { DialogText }
    public enum GameObjects { UI_Slime }

    protected override void Awake()
    {
        Bind<RawImage>(typeof(RawImages));
        Bind<Button>(typeof(Buttons));
        Bind<Text>(typeof(Texts));
        Bind<GameObject>(typeof(GameObjects));
    }
}
