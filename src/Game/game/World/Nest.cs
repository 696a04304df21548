using Hatchery.Game.WorldInput;
using Hatchery.UI.Panels;

namespace Hatchery.Game.World;

/// <summary>
/// One nest of the home world and its state machine: a mating nest waits out the server's mating time and asks for
/// an egg; an egg hatches on the server's timer; a tap opens the hatch panel, which it keeps counting down, and the
/// panel's hatch action sends the hatching request. Each hatching egg has its own "egg ready" reminder.
/// </summary>
public sealed class Nest : Behaviour, IWorldPointerClickHandler
{
    private const string LogTag = "Nest";
    public const string LocalPushKeyPrefix = "nestPush";
    public const string HatchTitleKey = "부화하기";
    public const string FailedKey = "실패";

    public enum State { None = 0, Empty = 1, Waiting = 2, WaitingServer = 3, WaitingSlime = 4, Hatching = 5, HatchComplete = 6 }

    private State _state;
    private float _waitingTime = 10f;
    private float _currentWaitingTime;
    private float _hatchingTime = 30f;
    private float _currentHatchingTime;
    private string _localPushKey = LocalPushKeyPrefix;
    private string? _localPushId;
    private UI_PanelHatch? _hatchPanel;

    /// <summary>The nest picture; hidden for the alchemy and kitchen nests.</summary>
    public SpriteRenderer? NestRenderer { get; set; }
    public Egg? EggComp => GetComponent<Egg>();
    /// <summary>Called after a successful hatch with the nest's world position and the new slime.</summary>
    public Action<Vector3, Data.Slime>? OnHatchSuccess;
    public int NestId { get; private set; }
    /// <summary>1-based place of the nest in its controller's list; added to the mating wait in seconds.</summary>
    public int NestIndex { get; set; }

    public State CurrentState => _state;
    public float WaitingTime => _waitingTime;
    public float HatchingTime => _hatchingTime;
    public float CurrentHatchingTime => _currentHatchingTime;
    /// <summary>The hatch panel opened from this nest while it is shown.</summary>
    public UI_PanelHatch? HatchPanel => LivePanel;

    private UI_PanelHatch? LivePanel => _hatchPanel is { IsDestroyed: false } panel ? panel : null;

    public Data.SlimeNest? NestData => Managers.Game.SlimeNests.GetValueOrDefault(NestId);

    /// <summary>The id of this nest's scheduled "egg ready" reminder, kept in the save store.</summary>
    public string? LocalPushId
    {
        get
        {
            var prefs = Host.Prefs;
            return prefs.HasKey(_localPushKey) && prefs.GetString(_localPushKey) is { Length: > 0 } id ? id : null;
        }
        set
        {
            _localPushId = value;
            Host.Prefs.SetString(_localPushKey, value ?? "");
        }
    }

    public void Init(int nestId, Vector3 pos, Vector3 specialStartPos)
    {
        NestId = nestId;
        _localPushKey = LocalPushKeyPrefix + nestId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Transform.Position = pos;
        RenewSortingOrder();
        var nest = NestData;
        if (nest == null) return;
        if (nest.nest_type is Define.NestType.Kitchen or Define.NestType.Alchemy) NestRenderer?.GameObject.SetActive(false);
        switch (nest.nest_type)
        {
            case Define.NestType.Mating:
                InitMateNest();
                break;
            case Define.NestType.Alchemy or Define.NestType.Kitchen:
                if (nest.egg == null) ChangeState(State.None);
                else InitEgg(nest.egg);
                break;
        }
    }

    public void InitMateNest()
    {
        if (NestData?.egg is { } egg)
        {
            InitEgg(egg);
            return;
        }
        Log.Info(LogTag, "egg is null");
        ChangeState(State.Waiting);
    }

    private void InitEgg(Data.SlimeEgg egg)
    {
        var remain = egg.HatchingRemainTime;
        Log.Info(LogTag, "hatchingremaintime: " + remain);
        if (remain > 0)
        {
            ChangeState(State.Hatching);
            return;
        }
        SetEgg(egg.EggRating?.Rating ?? Define.ItemRating.common);
        ChangeState(State.HatchComplete);
    }

    public void RenewSortingOrder()
    {
        var y = Transform.Position.Y;
        if (NestRenderer != null) NestRenderer.SortingOrder = Utils.GetPositionByY(y + 0.2f);
        var eggY = (EggComp?.motionEggGraphic?.Transform ?? Transform).Position.Y;
        EggComp?.ChangeSortingOrder(Utils.GetPositionByY(eggY - 0.01f));
    }

    public void ChangeState(State state)
    {
        switch (state)
        {
            case State.None or State.Empty:
                _state = state;
                HideEgg();
                break;
            case State.Waiting:
                if (_state == State.Waiting || NestData?.mating_time == null) return;
                HideEgg();
                StopHatchingAnimation();
                _waitingTime = NestData.MateRemainTime + NestIndex;
                Log.Info(LogTag, $"[{NestId}] Waiting Time: {_waitingTime}");
                _currentWaitingTime = 0;
                _state = State.Waiting;
                break;
            case State.WaitingServer or State.WaitingSlime:
                _state = state;
                break;
            case State.Hatching:
                if (_state == State.Hatching || NestData?.egg is not { } egg) return;
                _hatchingTime = egg.HatchingRemainTime;
                _currentHatchingTime = 0;
                SetEgg(egg.EggRating?.Rating ?? Define.ItemRating.common);
                EggComp?.ChangeState(Define.EggState.Idle);
                _state = State.Hatching;
                Log.Info(LogTag, "Change State to Hatching");
                LocalPushId = Managers.LocalPush.ScheduleEggHatch(LocalPushId, (int)_hatchingTime);
                break;
            case State.HatchComplete:
                _state = State.HatchComplete;
                Log.Info(LogTag, "Hatch Complete");
                LivePanel?.SetHatchingTime(0);
                InitHatchingAnimation();
                break;
            default:
                Log.Info(LogTag, "Change State to " + state);
                break;
        }
    }

    public void SetEgg(Define.ItemRating rating)
    {
        Log.Info(LogTag, "Set Egg: " + rating);
        EggComp?.ChangeState(Define.EggState.Idle);
        EggComp?.ChangeRating(rating);
    }

    public void HideEgg() => EggComp?.ChangeState(Define.EggState.None);

    public void StopHatchingAnimation() => EggComp?.ChangeState(Define.EggState.None);

    public void InitHatchingAnimation() => EggComp?.ChangeState(Define.EggState.Hatch);

    /// <summary>One frame of the nest's state machine; the controller runs it.</summary>
    public void CheckState()
    {
        var dt = Time.DeltaTime;
        switch (_state)
        {
            case State.Empty:
                ChangeState(State.Waiting);
                break;
            case State.Waiting:
                _currentWaitingTime += dt;
                if (_waitingTime > _currentWaitingTime) break;
                ChangeState(State.WaitingServer);
                PostMakeEggAuto();
                break;
            case State.Hatching:
                AdvanceTutorial();
                _currentHatchingTime += dt;
                LivePanel?.SetHatchingTime(_hatchingTime - _currentHatchingTime);
                if (_hatchingTime <= _currentHatchingTime) ChangeState(State.HatchComplete);
                break;
            case State.HatchComplete:
                AdvanceTutorial();
                LivePanel?.SetHatchingTime(0);
                break;
        }
    }

    /// <summary>Asks the server for this nest's egg; a nest no longer in the state asks nothing.</summary>
    public void PostMakeEggAuto()
    {
        if (NestData == null) return;
        Managers.Game.PostMakeEggAuto(NestId, nest =>
        {
            NestId = nest.id;
            ChangeState(State.Hatching);
        }, null);
    }

    public void OnWorldPointerClick(WorldPointerEventData eventData) => OnClickNest();

    /// <summary>Opens the hatch panel for an egg that is hatching or ready.</summary>
    public void OnClickNest()
    {
        if (_state is not (State.Hatching or State.HatchComplete) || NestData is not { } nest) return;
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelHatch>(HatchTitleKey, "", 130);
        if (popup == null || panel == null) return;
        _hatchPanel = panel;
        panel.Init(nest);
        panel.SetHatchButtonEvent(() => OnHatch(popup));
        panel.OnShorten = OnShortened;
        panel.SetHatchingTime(Math.Max(_hatchingTime - _currentHatchingTime, 0));
    }

    /// <summary>Hatches the egg once the player has broken it open.</summary>
    public void OnHatch(Core.UI.Screens.UI_Popup popup)
    {
        if (_state is not (State.Hatching or State.HatchComplete)) return;
        Managers.Game.PostEggHatching(NestId, reply =>
        {
            if (reply.data is not { slime: { } slime, nest: { } nest }) return;
            _hatchPanel?.hatchEggPanel?.ThisPopup?.ClosePopupUI(true);
            // The egg is out: its reminder must not come.
            Managers.LocalPush.CancelNotification(LocalPushId);
            LocalPushId = null;
            OnHatchSuccess?.Invoke(Transform.Position, slime);
            _hatchPanel = null;
            Init(nest.id, Transform.Position, Vector3.Zero);
            popup.ClosePopupUI(true);
        }, () =>
        {
            Managers.Toast.Toast(Managers.Localization.GetString(FailedKey, "UITable"), Define.ToastType.Middle);
            // The broken egg's popup has no close button of its own; after a refusal the player needs a way out.
            _hatchPanel?.hatchEggPanel?.ThisPopup?.SetNoExit(true);
        });
    }

    /// <summary>After the player went away and came back: the timers are read again from the records.</summary>
    public void ReloadTimers()
    {
        switch (_state)
        {
            case State.Hatching when NestData?.egg is { } egg:
                _currentHatchingTime = 0;
                _hatchingTime = egg.HatchingRemainTime;
                break;
            case State.Waiting when NestData is { } nest:
                _currentWaitingTime = 0;
                _waitingTime = nest.MateRemainTime + NestIndex;
                break;
        }
    }

    // An ad took time off the egg: the countdown and the reminder follow the egg's new time.
    private void OnShortened()
    {
        if (NestData?.egg is not { } egg) return;
        _hatchingTime = egg.HatchingRemainTime;
        _currentHatchingTime = 0;
        if (_state == State.Hatching) LocalPushId = Managers.LocalPush.ScheduleEggHatch(LocalPushId, (int)_hatchingTime);
    }

    private static void AdvanceTutorial()
    {
        if (Managers.Tutorial.TutorialStep == Define.TutorialStep.Wait_EggHatching) Managers.Tutorial.Next();
    }
}
