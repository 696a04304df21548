/*
 * Plays the store draw's clip and turns it into one reveal of the drawn slime. SetData stores the
 * slime and prepares the egg, Start loads and plays the clip, and Update watches the playback time
 * and the total wait. A null clip, the clip's end, its error and both checks in Update lead to
 * StartReveal, where _hasReachedTargetTime lets only the first through. Finish then closes the
 * frame, adds the slime to the game data and opens the result popup. SetData has to run before
 * Finish, which presents nothing without a slime.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Engine.Particles;
using Hatchery.Engine.UI;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.Video;
using Hatchery.Game.Graphics;
using Hatchery.UI.Popups;

namespace Hatchery.UI.Panels;

/// <summary>
/// An egg drawn in the store: its clip plays, and once the clip passes <see cref="RevealTime"/> the egg pops up and
/// breaks, and the new slime is presented before it joins the home. The frame has no way out meanwhile, so a clip
/// that cannot be had, fails, ends early or stalls reveals anyway, at the latest after <see cref="LongestWait"/>.
/// </summary>
public sealed class UI_PanelStoreEggDraw : UI_Panel
{
    private const string LogTag = "UI_PanelStoreEggDraw";
    public const string ClipAddress = "Videos/StoreEggDraw.json";
    public const double RevealTime = 3.4;
    /// <summary>
    /// Counted from the first Update, so loading time uses it up too: a clip that starts after 2
    /// seconds would reach 3.4 only at 5.4, and the limit reveals first, at 5.
    /// </summary>
    public const float LongestWait = 5f;
    public const string ResultTitleKey = "부화완료!";

    public enum EVideoPlayers { VideoPlayer }
    public enum EUI_Eggs { UI_Egg }
    public enum ParticleSystems { Explosion_Red_2 }

    private Data.Slime? _slimeData;
    private bool _hasReachedTargetTime;
    private float _waited;

    public bool HasReachedTargetTime => _hasReachedTargetTime;
    /// <summary>Raised when the reveal has ended and the slime is at home.</summary>
    public event Action<Data.Slime>? Revealed;

    private VideoPlayer? Player => Get<VideoPlayer>((int)EVideoPlayers.VideoPlayer);
    private UI_Egg? Egg => Get<UI_Egg>((int)EUI_Eggs.UI_Egg);

    public override void Init()
    {
        base.Init();
        Bind<VideoPlayer>(typeof(EVideoPlayers));
        Bind<UI_Egg>(typeof(EUI_Eggs));
        if (Egg is { } egg) egg.Transform.LocalScale = Vector3.Zero;
        if (Player is { } player)
        {
            player.LoopPointReached += OnVideoEnd;
            player.ErrorReceived += OnVideoError;
        }
        Bind<ParticleSystem>(typeof(ParticleSystems));
    }

    public void SetData(Data.SlimeDraw drawData)
    {
        ThisPopup?.SetNoExit(false);
        _slimeData = drawData.slime;
        Egg?.InitData(drawData.EggRating?.Rating ?? Define.ItemRating.common, Define.EggState.Idle);
    }

    protected override void Start()
    {
        // Without a player no clip is requested, and the wait limit in Update brings the reveal.
        if (Player is not { } player) return;
        Managers.Resource.LoadVideoAsync(ClipAddress, Define.LoadType.Global, clip =>
        {
            // The load may finish after OnDestroy has unsubscribed; going on would attach
            // ShowFrame with nothing left to remove it.
            if (IsDestroyed) return;
            if (clip == null)
            {
                Log.Warning(LogTag, "The draw's clip could not be had; the egg shows at once");
                StartReveal();
                return;
            }
            player.Clip = clip;
            player.FrameReady += ShowFrame;
            player.Play();
        });
    }

    protected override void Update()
    {
        if (_hasReachedTargetTime) return;
        _waited += Time.DeltaTime;
        if (_waited >= LongestWait)
        {
            Log.Warning(LogTag, "The draw's clip did not reach its mark in time; the egg shows now");
            StartReveal();
            return;
        }
        if (Player is not { IsPlaying: true } player || player.PlaybackTime < RevealTime) return;
        Log.Info(LogTag, "비디오가 지정된 시간에 도달했습니다: " + RevealTime + "초");
        StartReveal();
    }

    private void StartReveal()
    {
        if (_hasReachedTargetTime) return;
        // Set before the animation starts, because the clip can still end or fail while the egg is
        // growing.
        _hasReachedTargetTime = true;
        if (Egg is not { } egg)
        {
            Finish();
            return;
        }
        // The egg grows for 0.5 seconds, breaks, and stays for 1 second, so Finish runs about 1.5
        // seconds after the reveal starts.
        Tweens.Sequence(Host)
            .Append(egg.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack))
            .AppendCallback(() =>
            {
                egg.ChangeState(Define.EggState.Broken);
                Get<ParticleSystem>((int)ParticleSystems.Explosion_Red_2)?.Play();
            })
            .AppendInterval(1f)
            .AppendCallback(Finish);
    }

    private void Finish()
    {
        ThisPopup?.ClosePopupUI(true);
        if (_slimeData is not { } slime) return;
        // The slime joins the game data here, before the player answers the popup; the popup's
        // callback only hands it to the home controller.
        Managers.Game.AddSlimeData(slime);
        var popup = Managers.UI.ShowPopupUI<UI_PopupSlimeLevelUp>(null, false);
        popup?.SetData(Managers.Localization.GetString(ResultTitleKey, "UITable"), slime, () =>
        {
            Managers.Game.HomeSlimeController?.SetSlime(slime);
            popup.ClosePopupUI(true);
        }, null);
        // Raised without waiting for the popup's callback, and even when no popup could be opened.
        Revealed?.Invoke(slime);
    }

    private static void ShowFrame(VideoPlayer player, Texture frame)
    {
        if (player.GetComponent<Image>() is { } screen) screen.Sprite = new Sprite(frame);
    }

    private void OnVideoEnd(VideoPlayer player)
    {
        Log.Info(LogTag, "비디오 재생이 끝났습니다.");
        StartReveal();
    }

    private void OnVideoError(VideoPlayer player, string message)
    {
        Log.Warning(LogTag, "The draw's clip could not play: " + message);
        StartReveal();
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when the clip
        // never loaded.
        if (Player is not { } player) return;
        player.LoopPointReached -= OnVideoEnd;
        player.ErrorReceived -= OnVideoError;
        player.FrameReady -= ShowFrame;
    }
}
