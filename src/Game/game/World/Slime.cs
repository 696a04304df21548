using Hatchery.UI.Panels.Slimes;
using Hatchery.Core.Particles;
using Hatchery.Engine.Particles;
using Hatchery.Engine.Tweening;
using Hatchery.Game.Graphics;
using Hatchery.Game.WorldInput;
using Hatchery.UI.Panels;

namespace Hatchery.Game.World;

/// <summary>
/// A slime walking about in the world: drawn from its record, sparkling when it completes a collection card,
/// in front of the slimes above it, picked up and dragged with the pointer, offered when let go on a drop area,
/// and opening its info panel when tapped.
/// </summary>
public sealed class Slime : Behaviour, IWorldPointerDragHandler, IWorldPointerClickHandler
{
    private const string LogTag = "Slime";
    public const string InfoTitleKey = "슬라임 정보";
    public const float GoToNestSeconds = 3f;
    public const float GoToNestPause = 0.3f;
    private static readonly Vector3 SparkleOffset = new(-0.065f, -0.065f, 0);

    private MixAndMatchSlime? _slimeGraphic;
    private Vector3 _offset;
    private ParticleSystem? _particle;

    public Data.Slime? SlimeData { get; private set; }
    /// <summary>Called with this object's name when the slime is let go on a drop area.</summary>
    public Action<string>? OnDrop;
    public SlimeMoving? SlimeMoving { get; private set; }
    public MixAndMatchSlime? Graphic => _slimeGraphic;
    public ParticleSystem? Sparkle => _particle;

    protected override void Awake()
    {
        SlimeMoving = GetComponent<SlimeMoving>();
        _slimeGraphic = GetComponent<MixAndMatchSlime>();
    }

    protected override void OnDestroy() => RemoveEvent();

    /// <summary>Shows a record; <paramref name="onDone"/> runs as soon as the graphic is composed, before this returns.</summary>
    public void SetData(Data.Slime slimeData, Action? onDone)
    {
        SlimeData = slimeData;
        RefreshSparkle();
        Log.Info(LogTag, "color: " + slimeData.color_parts);
        if (_slimeGraphic != null) _slimeGraphic.SetData(slimeData, onDone);
        else onDone?.Invoke();
        // Listens exactly once however often it is filled.
        Managers.Game.RemoveOnChangeSlimeList(OnChangeSlimeData);
        Managers.Game.AddOnChangeSlimeList(OnChangeSlimeData);
    }

    public void RemoveEvent() => Managers.Game.RemoveOnChangeSlimeList(OnChangeSlimeData);

    protected override void Update() => SetSortingOrderByY();

    /// <summary>Lower on the screen is drawn in front.</summary>
    public void SetSortingOrderByY() => _slimeGraphic?.SetSortingOrder(Utils.GetPositionByY(Transform.Position.Y));

    public void OnWorldPointerDragStart(WorldPointerEventData eventData)
    {
        _offset = Transform.Position - eventData.Position;
        Managers.Sound.Play(Define.SoundSourceName.PickSlime, Define.Sound.SFX, 1f);
    }

    public void OnWorldPointerDrag(WorldPointerEventData eventData)
    {
        var p = eventData.Position;
        Transform.Position = new Vector3(p.X + _offset.X, p.Y + _offset.Y, Transform.Position.Z + _offset.Z);
    }

    public void OnWorldPointerDragEnd(WorldPointerEventData eventData)
    {
        var p = Transform.Position;
        GameObject? dropArea = null;
        foreach (var collider in Host.Physics2D.OverlapPointAll(new Vector2(p.X, p.Y)))
        {
            if (!collider.CompareTag(WorldTags.DropArea)) continue;
            dropArea = collider.GameObject;
            break;
        }
        if (dropArea == null) return;
        Log.Info(LogTag, "Drop Area: " + dropArea.Name);
        if (SlimeData is { is_pinned: true }) return;
        OnDrop?.Invoke(Name);
        Managers.Sound.Play(Define.SoundSourceName.DropSlime, Define.Sound.SFX, 1f);
    }

    public void OnWorldPointerClick(WorldPointerEventData eventData)
    {
        if (!Managers.Tutorial.IsTutorialComplete || Managers.Game.AlchemySlimeController != null || SlimeData == null) return;
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeInfo>(InfoTitleKey, "", 130);
        panel?.SetData(SlimeData);
    }

    /// <summary>Walks the slime to a point; its wandering stops on the way and starts again after a short pause.</summary>
    public void GoToNest(Vector3 pos, Action? callback)
    {
        if (SlimeMoving != null) SlimeMoving.Enabled = false;
        var scale = Transform.LocalScale;
        if (pos.X * scale.X > 0) Transform.LocalScale = scale with { X = -scale.X };
        Tweens.Sequence(Host)
            .Append(Transform.TweenPosition(pos, GoToNestSeconds))
            .AppendInterval(GoToNestPause)
            .AppendCallback(() =>
            {
                callback?.Invoke();
                if (SlimeMoving != null) SlimeMoving.Enabled = true;
            });
    }

    private void OnChangeSlimeData(Dictionary<int, Data.Slime> slimeList)
    {
        if (SlimeData == null || !slimeList.TryGetValue(SlimeData.id, out var record) || !record.IsNeedUpdate(SlimeData)) return;
        SetData(record, null);
    }

    private void RefreshSparkle()
    {
        var show = SlimeData?.IsCollectionSlime == true;
        if (_particle != null)
        {
            _particle.GameObject.SetActive(show);
            return;
        }
        if (!show || !ParticleManager.Particles.TryGetValue(Define.Particles.Win_FX_White, out var shared) || shared == null) return;
        var copy = EngineObject.Instantiate(shared.GameObject, Transform);
        copy.Transform.LocalPosition = SparkleOffset;
        copy.Layer = 0;
        foreach (var child in copy.Transform.Children)
        {
            child.LocalScale = new Vector3(0.25f, 0.25f, 0.25f);
            child.GameObject.Layer = 0;
        }
        _particle = copy.GetComponent<ParticleSystem>();
    }
}
