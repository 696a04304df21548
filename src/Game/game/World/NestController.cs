/*
 * Builds a world nest for each nest record of the game state and keeps them in one list that the
 * frame update, the change handlers and the resume handler walk. Init must run first, since it
 * makes the root object the nests hang under; until then the list is empty and the handlers have
 * nothing to restart. Slime list and user changes both lead to the same check, which restarts the
 * nests. A hatching comes back through the callback given to each nest.
 */
using Hatchery.Game.State;
using Hatchery.UI.Popups;

namespace Hatchery.Game.World;

/// <summary>
/// The nests of the home world: built from the game state's nests, run frame by frame, set going again when the yard
/// changes, rebuilt when the number of mating nests changes, and the hatched slime shown at its nest.
/// </summary>
public sealed class NestController : Behaviour, IHomeNests
{
    private const string LogTag = "NestController";
    public const string TemplatePath = "Slime/SlimeNest.prefab";
    public const string RootName = "NestRoot";
    public const string HatchedTitleKey = "부화완료!";

    private GameObject? _nestRoot;
    private SlimeController? _slimeController;

    public List<Nest> Nests { get; } = new();

    protected override void Awake()
    {
        _slimeController = GetComponent<SlimeController>();
        Managers.Game.AddOnChangeSlimeList(OnChangeSlimeList);
        Managers.Game.AddOnChangeUser(OnChangeUser);
    }

    protected override void OnDestroy()
    {
        Managers.Game.RemoveOnChangeSlimeList(OnChangeSlimeList);
        Managers.Game.RemoveOnChangeUser(OnChangeUser);
        // Clears the shared reference only while it still points here, so a controller registered
        // since then keeps its place.
        if (Managers.Game.HomeNestController == this) Managers.Game.HomeNestController = null;
    }

    public void Init()
    {
        _nestRoot = new GameObject(RootName);
        CreateNests();
    }

    public void RenewNest()
    {
        foreach (var nest in Nests) EngineObject.Destroy(nest.GameObject);
        // Emptied before rebuilding so that Update no longer reaches the destroyed nests and the
        // trigger indices start at 0 again.
        Nests.Clear();
        CreateNests();
    }

    protected override void Update()
    {
        // Counting by index tolerates a list that changes during CheckState, where foreach would
        // throw.
        for (var i = 0; i < Nests.Count; i++) Nests[i].CheckState();
    }

    /// <summary>Sets every nest going again while the yard has a pair of adults and room for another egg.</summary>
    public void OnChangeSlimeList(Dictionary<int, Data.Slime> slimes)
    {
        var game = Managers.Game;
        var yard = game.YardSlimeList;
        if (yard.Values.Count(SlimeLists.IsAdult) < 2) return;
        // Eggs take up room like slimes: with a maximum of 25, 23 slimes and 2 eggs make 25, so
        // nothing restarts.
        if (yard.Count + game.SlimeNests.Values.Count(n => n.egg != null) >= game.MaxSlimeCount) return;
        foreach (var nest in Nests) nest.Init(nest.NestId, nest.Transform.Position, Vector3.Zero);
    }

    /// <summary>Shows the new slime at its nest and presents it.</summary>
    public void OnHatchSuccess(Vector3 pos, Data.Slime slimeData)
    {
        _slimeController?.SetSlime(pos, slimeData);
        var popup = Managers.UI.ShowPopupUI<UI_PopupSlimeLevelUp>(null, false);
        popup?.SetData(Managers.Localization.GetString(HatchedTitleKey, "UITable"), slimeData, () => popup.ClosePopupUI(true), null);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Log.Info(LogTag, "앱이 백그라운드로 전환됨");
            return;
        }
        Log.Info(LogTag, "앱이 다시 활성화됨");
        foreach (var nest in Nests) nest.ReloadTimers();
    }

    /// <summary>
    /// Reruns the check because the slime limit it reads may have changed with the user.
    /// </summary>
    private void OnChangeUser(Data.User user) => OnChangeSlimeList(Managers.Game.SlimeList);

    private void CreateNests()
    {
        var i = 0;
        foreach (var record in Managers.Game.SlimeNests.Values)
        {
            // Counts records, even those skipped below, while the trigger index counts built
            // nests. If the second of three fails, NestIndex gives 1 and 3, the names end in 0 and
            // 2, and the triggers get 0 and 1.
            i++;
            var go = Managers.Resource.Instantiate(TemplatePath, _nestRoot?.Transform);
            if (go?.GetComponent<Nest>() is not { } nest)
            {
                Log.Error(LogTag, "The nest template has no nest");
                continue;
            }
            go.Name = "Nest_" + (i - 1);
            go.Transform.Position = record.position;
            nest.NestIndex = i;
            nest.Init(record.id, record.position, Vector3.Zero);
            nest.OnHatchSuccess = OnHatchSuccess;
            var trigger = go.AddComponent<Tutorial.TutorialTrigger>();
            trigger.triggerstep = Define.TutorialStep.OnClick_FirstEgg;
            trigger.nestIndex = Nests.Count;
            Nests.Add(nest);
        }
    }
}
