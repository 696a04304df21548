using Hatchery.Engine.Skeleton;

namespace Hatchery.Game.Graphics;

/// <summary>
/// Draws a slime, or a single part, in a screen: the same composition as the world slime on the screen skeleton of
/// the object, with heart eyes for a very happy slime and the care animations of the care panel. Misses are silent.
/// </summary>
public sealed class MixAndMatchSlimeGraphic : Behaviour
{
    public const int HeartHappiness = 100;
    public const string BabyHeart = "h2";

    private SkeletonGraphic? _uiSkeleton;
    private Skin? _newSkin;
    private Data.Slime? _slimeData;

    /// <summary>The colour a single part is shown in.</summary>
    public Color graySlime { get; set; } = new(0.8784f, 0.8784f, 0.8784f, 1f);

    public SkeletonGraphic? UiSkeleton => _uiSkeleton;
    public Skin? NewSkin => _newSkin;
    public Data.Slime? SlimeData => _slimeData;

    protected override void Awake() => Bind();

    // A view drawn before it has woken (a list cell filled while hidden) binds its skeleton then.
    private void Bind()
    {
        _uiSkeleton = GetComponent<SkeletonGraphic>();
        if (_uiSkeleton != null) _uiSkeleton.SkeletonData ??= SkeletonAssets.Slime;
    }

    public void SetData(Data.Slime slimeData, bool isShowHeart)
    {
        _slimeData = slimeData;
        if (Loaded() is not { } data) return;
        _newSkin = new Skin("slimeUI_" + slimeData.id);
        PartAttachments.AttachSimple(data, _newSkin, "shadow", "shadow");
        var color = slimeData.Color;
        foreach (var part in slimeData.PartsList) PartAttachments.SetOneParts(data, _newSkin, part, color, logMisses: false);
        if (isShowHeart && slimeData.Happiness >= HeartHappiness && HeartCode(slimeData) is { } heart)
            PartAttachments.FindSlotAndAttach(data, _newSkin, "eye-heart", heart, Color.White, logMisses: false);
        ApplySkin();
        Play(SlimeAnimations.Idle(slimeData).ToString(), loop: true);
    }

    /// <summary>Shows one part alone, in gray, without shadow.</summary>
    public void SetData(Data.S_Parts parts, Action? onDone)
    {
        if (Loaded() is not { } data) return;
        _newSkin = new Skin(parts.code + "-" + parts.id);
        PartAttachments.SetOneParts(data, _newSkin, parts, graySlime, logMisses: false);
        ApplySkin();
        onDone?.Invoke();
    }

    public void ChangeAnimation(Define.SlimeAnimationType aniType) => Play(aniType.ToString(), loop: true);

    /// <summary>Freezes the pose.</summary>
    public void StopAnimation()
    {
        if (_uiSkeleton?.AnimationState is { } state) state.TimeScale = 0;
    }

    /// <summary>Shows the care being given: its props and its animation.</summary>
    public void ShowCareAnimation(Define.SlimeCareType careType)
    {
        var baby = _slimeData != null && SlimeAnimations.IsBaby(_slimeData);
        (string[] Props, string Baby, string Other)? care = careType switch
        {
            Define.SlimeCareType.feed => ([], "baby_idle", "idle"),
            Define.SlimeCareType.play => (["magic wand"], "baby_play", "play"),
            Define.SlimeCareType.train => (["book"], "baby_book", "book"),
            Define.SlimeCareType.sleep => (["eyepatch", "drop"], "sleep", "sleep"),
            Define.SlimeCareType.walk => ([], "baby_jump", "jump"),
            _ => null,
        };
        if (care is not { } c || Loaded() is not { } data || _newSkin == null) return;
        foreach (var prop in c.Props) PartAttachments.AttachSimple(data, _newSkin, prop, prop);
        ApplySkin();
        Play(baby ? c.Baby : c.Other, loop: true);
    }

    /// <summary>Builds and caches the attachments of a slime's parts before it is shown.</summary>
    public void PreloadData(Data.Slime slimeData)
    {
        if (Loaded() is { } data) PartAttachments.Preload(data, slimeData);
    }

    /// <summary>"h2" for a slime without a stage or a baby; else the second piece of its eye code; none without one.</summary>
    public static string? HeartCode(Data.Slime slime)
    {
        var pieces = (slime.EyesParts?.code ?? "").Split('-');
        if (pieces.Length < 2) return null;
        return slime.GrowthStage == null || SlimeAnimations.IsBaby(slime) ? BabyHeart : pieces[1];
    }

    private SkeletonData? Loaded()
    {
        Bind();
        return _uiSkeleton?.SkeletonData;
    }

    private void ApplySkin() => _uiSkeleton?.Player?.SetSkin(_newSkin);

    private void Play(string animation, bool loop)
    {
        if (_uiSkeleton?.Player is not { } player || player.Data.FindAnimation(animation) == null) return;
        player.State.SetAnimation(0, animation, loop);
    }
}
