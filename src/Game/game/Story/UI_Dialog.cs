/*
 * Shows one story line on the dialog screen, typing it out or placing it at once. SetData stores
 * the name and text, which Invoke and Revoke then read, so it has to come before either. Widgets
 * are looked up by enum value, which relies on the binding Init does from Awake.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.Game.Story;

/// <summary>The story's dialog screen: a name tag and a line typed out a character every tenth of a second.</summary>
public sealed class UI_Dialog : UI_Story
{
    public const float TypingStep = 0.1f;

    public enum GameObjects { Dialog }
    public enum Texts { NameTagText, DialogText }

    private string _Name = "";
    private string _Content = "";

    public string ShownName => Get<TavrinText>((int)Texts.NameTagText)?.Text ?? "";
    public string ShownLine => Get<TavrinText>((int)Texts.DialogText)?.Text ?? "";

    protected override void Awake() => Init();

    public override void Init()
    {
        Bind<GameObject>(typeof(GameObjects));
        Bind<TavrinText>(typeof(Texts));
    }

    public void SetData(string Name, string Content)
    {
        _Name = Name;
        _Content = Content;
    }

    public override IEnumerator Invoke()
    {
        Get<GameObject>((int)GameObjects.Dialog)?.SetActive(true);
        Get<TavrinText>((int)Texts.NameTagText)?.SetText(_Name);
        var line = Get<TavrinText>((int)Texts.DialogText);
        // Each step shows the first i characters and waits, so "Hey" appears as "", "H", "He", and
        // the whole text follows the loop after three waits. Empty content skips the loop and
        // never waits.
        for (var i = 0; i < _Content.Length; i++)
        {
            line?.SetText(_Content[..i]);
            yield return new WaitSeconds(TypingStep);
        }
        line?.SetText(_Content);
    }

    public override void Revoke()
    {
        Get<TavrinText>((int)Texts.NameTagText)?.SetText(_Name);
        Get<TavrinText>((int)Texts.DialogText)?.SetText(_Content);
    }

    public override void Resetting()
    {
        Get<TavrinText>((int)Texts.NameTagText)?.SetText("");
        Get<TavrinText>((int)Texts.DialogText)?.SetText("");
    }
}
