using Hatchery.Engine.Animation;
namespace Hatchery.Game.World;

/// <summary>
/// The world slimes of one place (the home yard, the garden or the alchemy room): a pool of world slimes made from
/// one template, filled with the place's slimes at their last positions or at a spawn point, grown when the player's
/// slots grow, and the offering of a slime to the alchemy when it is dropped on the drop area or asked for.
/// </summary>
public sealed partial class SlimeController : Behaviour
{
    private const string LogTag = "SlimeController";
    public const string TemplatePath = "Slime/Slime.prefab";
    public const string RootName = "SlimeRoot";
    public const int DefaultCapacity = 25;
    public const string FireTrigger = "show";
    public const string SacrificeEvent = "completed_sacrificeSlime";

    private readonly List<Slime> _slimePool = new();
    private GameObject? _slimeRoot;
    private int _slimeCount;
    private int _maxSlimeCount = DefaultCapacity;

    /// <summary>The place whose slimes this controller shows.</summary>
    public Define.SlimeControllerType SlimeControllerType { get; set; }
    /// <summary>The effect triggered with "show" when a slime is offered; may be absent.</summary>
    public Animator? fireAnimator { get; set; }
    /// <summary>Where slimes without a remembered position appear; at least one.</summary>
    public List<Vector3> SlimePosList { get; set; } = [new(0, -3, 0)];

    public IReadOnlyList<Slime> Pool => _slimePool;
    public GameObject? SlimeRoot => _slimeRoot;
    /// <summary>Pooled slimes holding a slime of the place: shown, or hidden while their offering waits for the server.</summary>
    public int SlimeCount => _slimeCount;
    public int MaxSlimeCount => _maxSlimeCount;

    protected override void Awake() => Managers.Game.AddOnChangeUser(OnChangeUser);

    protected override void OnDestroy()
    {
        Managers.Game.RemoveOnChangeUser(OnChangeUser);
        var game = Managers.Game;
        switch (SlimeControllerType)
        {
            case Define.SlimeControllerType.Home when game.HomeSlimeController == this:
                game.HomeSlimeController = null;
                break;
            case Define.SlimeControllerType.Garden when game.GardenSlimeController == this:
                game.GardenSlimeController = null;
                break;
            case Define.SlimeControllerType.Alchemy when game.AlchemySlimeController == this:
                game.AlchemySlimeController = null;
                break;
        }
    }

    /// <summary>Builds the pool and shows the place's slimes.</summary>
    public void Init()
    {
        _slimeRoot = new GameObject(RootName);
        _maxSlimeCount = SlimeControllerType switch
        {
            Define.SlimeControllerType.Home => Managers.Game.MaxSlimeCount,
            Define.SlimeControllerType.Garden => Managers.Game.MaxGardenSlimeCount,
            _ => DefaultCapacity,
        };
        for (var i = 0; i < _maxSlimeCount; i++) CreateSlime(i);
        SetMyAllSlime();
    }

    /// <summary>Adds one hidden pooled slime named "Slime_{index}".</summary>
    public void CreateSlime(int index)
    {
        var go = Managers.Resource.Instantiate(TemplatePath, _slimeRoot?.Transform);
        if (go?.GetComponent<Slime>() is not { } slime)
        {
            Log.Error(LogTag, "The slime template has no world slime");
            return;
        }
        go.Name = "Slime_" + index;
        go.Transform.LocalPosition = Vector3.Zero;
        go.SetActive(false);
        var name = go.Name;
        slime.OnDrop = _ => RemoveSlime(name);
        _slimePool.Add(slime);
    }

    /// <summary>Shows every slime of the place that is not away exploring.</summary>
    public void SetMyAllSlime()
    {
        var game = Managers.Game;
        var slimes = game.GetSlimeList(SlimeControllerType);
        if (SlimeControllerType == Define.SlimeControllerType.Garden) slimes.RemoveAll(s => s.is_exploration);
        Log.Info(LogTag, "SlimeController SetMyAllSlime: " + slimes.Count);
        var exploring = game.ExplorationSlimeList;
        foreach (var slime in slimes)
        {
            if (exploring.ContainsKey(slime.id)) continue;
            // Only x tells a remembered position from none.
            if (slime.Position.X != 0) SetSlime(slime.Position, slime);
            else SetSlime(slime);
        }
    }

    /// <summary>Shows a slime at a random spawn point.</summary>
    public void SetSlime(Data.Slime slimeData) => SetSlime(SlimePosList[Host.Random.Next(SlimePosList.Count)], slimeData);

    /// <summary>Shows a slime at <paramref name="pos"/> in the first free pooled slime; a full place shows nothing.</summary>
    public void SetSlime(Vector3 pos, Data.Slime slimeData)
    {
        if (_slimeCount >= _maxSlimeCount)
        {
            Log.Info(LogTag, "Slime is Full!");
            return;
        }
        var active = 0;
        foreach (var pooled in _slimePool)
        {
            if (pooled.GameObject.ActiveSelf)
            {
                active++;
                continue;
            }
            var slime = pooled;
            slime.SetData(slimeData, () =>
            {
                if (slime.SlimeMoving != null) slime.SlimeMoving.DontMove = false;
                slime.Transform.Position = pos;
                slime.GameObject.SetActive(true);
            });
            _slimeCount++;
            return;
        }
        if (active >= _maxSlimeCount || active == _slimePool.Count) Log.Info(LogTag, "Slime is Full!");
    }

    /// <summary>Hides the shown slime with that slime id.</summary>
    public void HideSlime(int id)
    {
        if (Find(id) is not { } slime)
        {
            Log.Info(LogTag, "Slime is not found");
            return;
        }
        slime.RemoveEvent();
        var wasActive = slime.GameObject.ActiveSelf;
        slime.GameObject.SetActive(false);
        if (slime.SlimeMoving != null) slime.SlimeMoving.DontMove = true;
        if (wasActive) _slimeCount--;
    }

    /// <summary>Offers the slime of the pooled object with that name: the drop of a slime on the drop area.</summary>
    public void RemoveSlime(string name)
    {
        foreach (var slime in _slimePool)
        {
            if (slime.Name == name)
            {
                RemoveSlime(slime, null);
                return;
            }
        }
    }

    /// <summary>Offers the shown slime with that slime id.</summary>
    public void RemoveSlime(int id, Action? onSuccess)
    {
        if (Find(id) is not { } slime)
        {
            Log.Info(LogTag, "Slime is not found");
            return;
        }
        slime.RemoveEvent();
        RemoveSlime(slime, onSuccess);
    }

    /// <summary>
    /// Offers a world slime to the alchemy: it hides while the server decides and comes back where it was on a
    /// refusal. An adult that would leave the yard with fewer than two adults is offered only after the player agrees.
    /// </summary>
    public void RemoveSlime(Slime slime, Action? onSuccess)
    {
        if (!Managers.Tutorial.IsTutorialComplete || slime.SlimeData is not { } record) return;
        Freeze(slime, true);
        fireAnimator?.SetTrigger(FireTrigger);
        void Done()
        {
            Offered(record);
            _slimeCount--;
            if (slime.SlimeMoving != null) slime.SlimeMoving.DontMove = false;
            onSuccess?.Invoke();
        }
        void Back() => Freeze(slime, false);
        if (NeedsConsent(record)) AskToOffer(record, Back, Done, Back);
        else Managers.Game.PostSlimeSacrifice(record.id, Done, Back);
    }

    /// <summary>Offers a slime that has no world slime (the garden's list): the same decision, nothing to hide.</summary>
    public void RemoveFromGardenList(Data.Slime slimeData, Action? onSuccess)
    {
        void Done()
        {
            Offered(slimeData);
            onSuccess?.Invoke();
        }
        if (NeedsConsent(slimeData)) AskToOffer(slimeData, null, Done, null);
        else Managers.Game.PostSlimeSacrifice(slimeData.id, Done, null);
    }

    /// <summary>Sends the first shown slime to a nest; without one, runs <paramref name="callback"/> at once.</summary>
    public void MoveSlimeToNest(Vector3 pos, Action? callback)
    {
        foreach (var slime in _slimePool)
        {
            if (!slime.GameObject.ActiveSelf) continue;
            slime.GoToNest(pos, callback);
            return;
        }
        callback?.Invoke();
    }

    /// <summary>Shows or hides all the slimes at once; each keeps its own state.</summary>
    public void SetSlimeRootShow(bool isShow) => _slimeRoot?.SetActive(isShow);

    /// <summary>A bigger slot count grows the pool; it never shrinks.</summary>
    public void OnChangeUser(Data.User user)
    {
        if (_slimeRoot == null || user.userwallet is not { } wallet) return;
        var slots = SlimeControllerType switch
        {
            Define.SlimeControllerType.Home => wallet.breeding_slot,
            Define.SlimeControllerType.Garden => wallet.storage_slot,
            _ => _maxSlimeCount,
        };
        if (_maxSlimeCount >= slots) return;
        for (var i = _maxSlimeCount; i < slots; i++) CreateSlime(i);
        _maxSlimeCount = slots;
    }

    private Slime? Find(int id)
    {
        foreach (var slime in _slimePool)
        {
            if (slime.SlimeData?.id == id) return slime;
        }
        return null;
    }

    /// <summary>An adult may leave without asking only while the yard keeps more than two.</summary>
    private static bool NeedsConsent(Data.Slime slime) =>
        slime.StageGroup == Define.GrowthStage.Adult && Managers.Game.GetSlimeList(Define.SlimeControllerType.HomeAdult).Count <= 2;

    private static void Freeze(Slime slime, bool hidden)
    {
        slime.GameObject.SetActive(!hidden);
        if (slime.SlimeMoving != null) slime.SlimeMoving.DontMove = hidden;
    }

    private static void Offered(Data.Slime slime) =>
        Managers.Analytics.SendEvent(SacrificeEvent, "growth_stage", slime.StageGroup.ToString());
}
