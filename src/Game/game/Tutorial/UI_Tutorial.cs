using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;

namespace Hatchery.Game.Tutorial;

/// <summary>
/// The full-screen layer the tutorial lays over the game, in two modes. The dialog mode types its lines out character
/// by character; a tap shows the whole line or moves to the next one, and the tap after the last line ends it. The
/// click-area mode dims the screen but a rounded hole over the element to press, and only the button over the hole
/// can be pressed. The dim layer is a texture whose pixels in the hole are clear, kept by the tutorial manager.
/// </summary>
public sealed class UI_Tutorial : UI_Base
{
    private const string LogTag = "UI_Tutorial";
    public const float TypingStep = 0.04f;

    public enum RawImages { Background }
    public enum Images { DialogBackground }
    public enum Buttons { NextButton, DialogContainer, DialogBackground }
    public enum TavrinTexts { DialogText }
    public enum Slimes { UI_Slime }

    private List<string> _dialogKeys = new();
    private int _dialogIndex;
    private int _dialogLength;
    private RoutineHandle? _dialogRoutine;
    private bool _isTypeDialog;
    private Action? _onDone;
    private readonly Color _backColor = new(0, 0, 0, 0.5f);
    private (int Width, int Height) _backSize;
    private int _radius = 40;

    /// <summary>The fixed slime that speaks the dialogs, of parts the content has.</summary>
    public static Data.Slime Speaker() => new()
    {
        body_parts = 101, tail_parts = 501, color_parts = 604, eye_parts = 302, mouth_parts = 401, head_parts = 201,
    };

    public bool IsDialogShown => Get<Image>((int)Images.DialogBackground)?.GameObject.ActiveSelf == true;
    public bool IsButtonAreaShown => Get<RawImage>((int)RawImages.Background)?.GameObject.ActiveSelf == true;
    /// <summary>A line is still being typed, or the next one may start.</summary>
    public bool IsTyping => _dialogRoutine != null;
    public string DialogText => Get<TavrinText>((int)TavrinTexts.DialogText)?.Text ?? "";
    public (int Width, int Height) BackSize => _backSize;
    public int Radius => _radius;

    protected override void Awake()
    {
        Bind<RawImage>(typeof(RawImages));
        Bind<Image>(typeof(Images));
        Bind<Button>(typeof(Buttons));
        Bind<TavrinText>(typeof(TavrinTexts));
        Bind<UI_Slime>(typeof(Slimes));
        // Bound while shown; each step shows what it needs.
        ShowDialog(false);
        ShowButtonArea(false);
        var next = GetButton((int)Buttons.NextButton);
        next?.OnClick.RemoveAllListeners();
        next?.OnClick.AddListener(() =>
        {
            ShowDialog(false);
            ShowButtonArea(false);
            _onDone?.Invoke();
        });
        foreach (var tap in new[] { Buttons.DialogContainer, Buttons.DialogBackground })
        {
            var button = GetButton((int)tap);
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(OnClickDialog);
        }
    }

    /// <summary>Sizes the dim layer; a texture kept from an overlay of another size is made again at this one.</summary>
    public void Init()
    {
        var size = Get<RawImage>((int)RawImages.Background)?.RectTransform.Rect.Size ?? Vector2.Zero;
        _backSize = ((int)size.X, (int)size.Y);
        var tutorial = Managers.Tutorial;
        if (_backSize.Width <= 0 || _backSize.Height <= 0) return;
        if (tutorial.TutorialTexture is { } kept && kept.Width == _backSize.Width && kept.Height == _backSize.Height) return;
        tutorial.TutorialTexture = Texture.FromPixels("TutorialDim", _backSize.Width, _backSize.Height,
            new byte[_backSize.Width * _backSize.Height * 4]);
    }

    public void ShowDialog(bool show)
    {
        Get<Image>((int)Images.DialogBackground)?.GameObject.SetActive(show);
        GetButton((int)Buttons.DialogContainer)?.GameObject.SetActive(show);
    }

    public void ShowButtonArea(bool show)
    {
        Log.Info(LogTag, "ShowButtonArea: " + show);
        Get<RawImage>((int)RawImages.Background)?.GameObject.SetActive(show);
    }

    /// <summary>Types the lines of <paramref name="dialogKeys"/> ("UITable" keys); <paramref name="onDone"/> runs after the last.</summary>
    public void SetDialog(List<string> dialogKeys, Action? onDone)
    {
        Log.Info(LogTag, "SetDialog!!");
        Get<TavrinText>((int)TavrinTexts.DialogText)?.SetText("");
        _onDone = onDone;
        ShowDialog(true);
        // Given once the dialog is shown, when the slime's own parts have woken.
        if (Get<UI_Slime>((int)Slimes.UI_Slime) is { SlimeData: null } speaker) speaker.SetData(Speaker(), isShowHeart: false, showParticle: false);
        ShowButtonArea(false);
        _dialogKeys = dialogKeys;
        _dialogIndex = 0;
        _isTypeDialog = true;
        if (_dialogRoutine != null) StopRoutine(_dialogRoutine);
        _dialogRoutine = null;
        _dialogRoutine = StartRoutine(TypeDialog());
    }

    /// <summary>Dims all but the rounded rectangle at <paramref name="position"/> (bottom-left corner) of <paramref name="rect"/>'s size.</summary>
    public void SetClickArea(Vector2 position, Vector2 rect, Action? onDone, int radius)
    {
        _radius = radius;
        _onDone = onDone;
        // Sized here, once the overlay's canvas has its size.
        Init();
        ShowButtonArea(true);
        if (GetButton((int)Buttons.NextButton)?.GameObject.RectTransform is { } next)
        {
            next.AnchoredPosition = position;
            next.SizeDelta = rect;
        }
        BindBlankAreaTexture(((int)position.X, (int)position.Y), ((int)rect.X, (int)rect.Y));
        ShowDialog(false);
    }

    /// <summary>The tap on the dialog: the whole line at once, then the next line, then the end.</summary>
    public void OnClickDialog()
    {
        Log.Info(LogTag, "On CLick Dialog");
        if (_dialogRoutine != null)
        {
            Log.Info(LogTag, "On CLick Dialog: " + _isTypeDialog);
            if (_isTypeDialog) _dialogIndex = Math.Max(_dialogIndex, _dialogLength - 2);
            else _isTypeDialog = true;
            return;
        }
        ShowDialog(false);
        ShowButtonArea(false);
        _onDone?.Invoke();
    }

    /// <summary>Paints the dim texture with a clear rounded hole at <paramref name="pos"/>; pixels outside the texture are left alone.</summary>
    public void BindBlankAreaTexture((int X, int Y) pos, (int X, int Y) size)
    {
        var background = Get<RawImage>((int)RawImages.Background);
        var texture = Managers.Tutorial.TutorialTexture;
        if (background == null || texture?.Pixels is not { } pixels) return;
        background.Color = new Color(0, 0, 0, 1);
        Log.Info(LogTag, $"pos: {pos.X} : {pos.Y}");
        Log.Info(LogTag, $"size: {size.X} : {size.Y}");
        Log.Info(LogTag, $"Managers.Tutorial.TutorialTexture: {texture.Width} : {texture.Height}");
        Log.Info(LogTag, $"_backSize: {_backSize.Width} : {_backSize.Height}");
        PaintHole(pixels, texture.Width, texture.Height, _backColor, pos, size, _radius);
        texture.Apply();
        background.Texture = texture;
    }

    /// <summary>
    /// Every pixel <paramref name="dim"/>, but those in the rounded rectangle clear. (x, y) counts from the bottom left;
    /// the buffer's rows run from the top, as a picture's do.
    /// </summary>
    public static void PaintHole(byte[] pixels, int width, int height, Color dim, (int X, int Y) pos, (int X, int Y) size, int radius)
    {
        var (r, g, b, a) = (Byte(dim.R), Byte(dim.G), Byte(dim.B), Byte(dim.A));
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        for (var x = Math.Max(pos.X, 0); x < Math.Min(pos.X + size.X, width); x++)
        {
            for (var y = Math.Max(pos.Y, 0); y < Math.Min(pos.Y + size.Y, height); y++)
            {
                if (!IsInRoundedCorner(x, y, pos.X, pos.Y, pos.X + size.X, pos.Y + size.Y, radius)) continue;
                Array.Clear(pixels, PixelIndex(x, y, width, height), 4);
            }
        }
    }

    /// <summary>Where pixel (x, y), counted from the bottom left, starts in a buffer whose rows run from the top.</summary>
    public static int PixelIndex(int x, int y, int width, int height) => (x + (height - 1 - y) * width) * 4;

    public static bool IsInRoundedCorner(int x, int y, int startX, int startY, int endX, int endY, int radius)
    {
        var left = startX + radius;
        var right = endX - radius;
        var bottom = startY + radius;
        var top = endY - radius;
        if (left <= x && x <= right && startY <= y && y <= endY) return true;
        if (bottom <= y && y <= top && startX <= x && x <= endX) return true;
        if (x < left && y < bottom && IsInCircle(x, y, left, bottom, radius)) return true;
        if (x > right && y < bottom && IsInCircle(x, y, right, bottom, radius)) return true;
        if (x < left && y > top && IsInCircle(x, y, left, top, radius)) return true;
        return x > right && y > top && IsInCircle(x, y, right, top, radius);
    }

    public static bool IsInCircle(int x, int y, int centerX, int centerY, int radius)
    {
        long dx = x - centerX, dy = y - centerY;
        return dx * dx + dy * dy <= (long)radius * radius;
    }

    private IEnumerator TypeDialog()
    {
        Log.Info(LogTag, "Start Dialog!!");
        var wait = TypingStep;
        var text = Get<TavrinText>((int)TavrinTexts.DialogText);
        foreach (var key in _dialogKeys)
        {
            yield return new WaitUntil(() => _isTypeDialog);
            var line = Managers.Localization.GetString(key, "UITable");
            _dialogLength = line.Length;
            Log.Info(LogTag, "Dialog Length : " + line);
            for (_dialogIndex = 0; _dialogIndex < _dialogLength; _dialogIndex++)
            {
                text?.SetText(line[..Math.Clamp(_dialogIndex + 1, 0, _dialogLength)]);
                yield return new WaitSeconds(wait);
            }
            _isTypeDialog = false;
        }
        _dialogRoutine = null;
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
