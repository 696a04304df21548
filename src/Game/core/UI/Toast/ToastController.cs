using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Toast;

/// <summary>
/// Animates one toast: its box grows in 0.5 s, stays 1 s once grown, shrinks in 0.5 s, and the
/// toast then goes.
/// </summary>
public sealed class ToastController : BaseController
{
    public const float GrowSeconds = 0.5f;
    public const float StaySeconds = 1f;
    public const string BoxName = "Background";
    public const string TextName = "MessageText";

    public Canvas? canvas;
    public Text? Text;
    public Image? bg;
    public float durtaion;
    private bool _isSpawned;

    public bool IsSpawned => _isSpawned;

    /// <summary>The first call marks the controller initialised; a later one restarts the stay.</summary>
    public override bool Init()
    {
        if (!base.Init())
        {
            durtaion = 0;
            return false;
        }
        // The template's canvas, box and text, when it does not name them itself.
        canvas ??= GetComponent<Canvas>();
        bg ??= Utils.FindChild<Image>(GameObject, BoxName, recursive: true);
        Text ??= Utils.FindChild<Text>(GameObject, TextName, recursive: true);
        return true;
    }

    public void SetToast(string message)
    {
        durtaion = 0;
        if (Text != null) Text.Value = message;
        if (bg == null) return;
        var box = bg.RectTransform;
        box.AnchoredPosition = Vector2.Zero;
        var sequence = Tweens.Sequence(Host);
        sequence.Append(box.TweenScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack));
        sequence.OnComplete(() => _isSpawned = true);
    }

    protected override void Update()
    {
        if (!_isSpawned) return;
        durtaion += Time.DeltaTime;
        if (durtaion <= StaySeconds || bg == null) return;
        _isSpawned = false;
        bg.RectTransform.TweenScale(Vector3.Zero, GrowSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            if (Text != null) Text.Value = "";
            Managers.Toast.DespawnToast(this);
        });
    }
}
