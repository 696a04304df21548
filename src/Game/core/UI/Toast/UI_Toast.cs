/*
 * Writes a message into the toast's bound text, then passes it to the ToastController on the same
 * object, calling Init before SetToast.
 */
using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Toast;

/// <summary>The screen class of the toast template.</summary>
public sealed class UI_Toast : UI_Base
{
    private const string LogTag = "UI_Toast";

    public enum Texts { MessageText }

    private ToastController? _controller;

    protected override void Awake() => Bind<Text>(typeof(Texts));

    protected override void Start() => _controller = GetComponent<ToastController>();

    public void ShowMessage(string message)
    {
        // Either half is skipped when its target is null, as both are before Awake and Start have
        // run.
        if (GetText((int)Texts.MessageText) is { } text) text.Value = message;
        _controller?.Init();
        _controller?.SetToast(message);
    }

    public IEnumerator ShowMessageCoroutine(string message)
    {
        Log.Info(LogTag, message);
        yield break;
    }
}
