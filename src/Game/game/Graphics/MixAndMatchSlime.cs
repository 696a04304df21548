using Hatchery.Engine.Skeleton;

namespace Hatchery.Game.Graphics;

/// <summary>
/// Draws a world slime: a skin made for the slime from its part pictures, tinted with its colour, on the slime
/// skeleton of the object or its children, playing its rest animation. Misses are logged.
/// </summary>
public sealed class MixAndMatchSlime : Behaviour
{
    private const string LogTag = "MixAndMatchSlime";

    private SkeletonRenderer? _animatedSkeleton;
    private Data.Slime? _slimeData;
    private Skin? _newSkin;

    public SkeletonRenderer? AnimatedSkeleton => _animatedSkeleton;
    public Skin? NewSkin => _newSkin;
    public Data.Slime? SlimeData => _slimeData;

    protected override void Awake()
    {
        _animatedSkeleton = GetComponentInChildren<SkeletonRenderer>(includeInactive: true);
        if (_animatedSkeleton == null) return;
        _animatedSkeleton.SkeletonData ??= SkeletonAssets.Slime;
        _animatedSkeleton.AnimationName = nameof(Define.SlimeAnimationType.idle);
    }

    /// <summary>Composes the slime's skin and shows it; <paramref name="onDone"/> runs as soon as the skin is set.</summary>
    public void SetData(Data.Slime slimeData, Action? onDone)
    {
        _slimeData = slimeData;
        if (_animatedSkeleton?.Player is not { } player)
        {
            Log.Warning(LogTag, "The slime skeleton is not loaded");
            onDone?.Invoke();
            return;
        }
        var data = player.Data;
        _newSkin = new Skin("slime_" + slimeData.id);
        AttachShadow(data);
        var color = slimeData.Color;
        foreach (var part in slimeData.PartsList) PartAttachments.SetOneParts(data, _newSkin, part, color, logMisses: true);
        Log.Info(LogTag, "SetSkin: " + _newSkin.Name);
        player.SetSkin(_newSkin);
        player.Advance(0);
        onDone?.Invoke();
        ChangeAnimation(SlimeAnimations.Idle(slimeData));
    }

    /// <summary>Plays the animation on track 0, looping.</summary>
    public void ChangeAnimation(Define.SlimeAnimationType aniType)
    {
        if (_animatedSkeleton != null) _animatedSkeleton.AnimationName = aniType.ToString();
    }

    public void SetSortingOrder(int order)
    {
        if (_animatedSkeleton != null) _animatedSkeleton.SortingOrder = order;
    }

    private void AttachShadow(SkeletonData data) => PartAttachments.AttachSimple(data, _newSkin!, "shadow", "shadow");
}
