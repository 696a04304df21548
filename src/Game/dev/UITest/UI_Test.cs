using Hatchery.Engine.UI;
using Hatchery.Core.UI.Screens;

namespace Hatchery.Dev.UITest;

/// <summary>A popup of six buttons that only say which was pressed, for trying the tester.</summary>
public sealed class UI_Test : UI_Popup
{
    private const string LogTag = "UI_Test";

    public enum Buttons { Button1, Button2, Button3, Button4, Button5, Button6 }

    /// <summary>The buttons pressed, in order, by their numbers.</summary>
    public List<int> Pressed { get; } = [];

    public override void Init()
    {
        Bind<Button>(typeof(Buttons));
        for (var i = 0; i < 6; i++)
        {
            var number = i + 1;
            GetButton(i)?.OnClick.AddListener(() =>
            {
                Pressed.Add(number);
                Log.Info(LogTag, "button" + number);
            });
        }
        base.Init();
    }
}
