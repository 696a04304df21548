/*
 * Fills the ranking popup from two sources: the player's own row comes from the team info already
 * held by the tournament manager, while the podium and the list wait for the ranking request. Init
 * binds the widgets, hides the podium and the empty notice, then calls SetData, which passes
 * RenderList to the request; its other callback leaves the tournament scene for the home scene.
 * RenderList writes the places into the received entries and gives those same objects to the
 * podium and the list.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>The ranking: the player's own score and rating, the first three on a podium and everyone in a list, read from the server on opening.</summary>
public sealed class UI_PopupTournamentRanking : UI_Popup
{
    public const string HomeScene = "Home";

    public enum EItemRatings { ItemRating1, ItemRating2, ItemRating3 }
    public enum ListRatings { MyListRating }
    public enum ListViews { RankingListView }
    public enum Buttons { CloseButton }
    public enum GameObjects { NoRankingText }

    public IReadOnlyList<object> Listed => Get<ScrollListview>((int)ListViews.RankingListView)?.ScrollDatas ?? [];
    public bool IsEmptyShown => Get<RectTransform>((int)GameObjects.NoRankingText)?.GameObject.ActiveSelf == true;

    public override void Init()
    {
        Bind<ItemRating>(typeof(EItemRatings));
        Bind<ListRating>(typeof(ListRatings));
        Bind<ScrollListview>(typeof(ListViews));
        Bind<Button>(typeof(Buttons));
        Bind<RectTransform>(typeof(GameObjects));
        GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(() => ClosePopupUI(true));
        Get<ScrollListview>((int)ListViews.RankingListView)?.InitList();
        Get<RectTransform>((int)GameObjects.NoRankingText)?.GameObject.SetActive(false);
        // Podium places start hidden because the ranking may hold fewer than three entries;
        // RenderList shows only those it can fill.
        foreach (var podium in Enum.GetValues<EItemRatings>()) Get<ItemRating>((int)podium)?.GameObject.SetActive(false);
        SetData();
        base.Init();
    }

    public void SetData()
    {
        var team = Managers.Tournament.MyTeamInfo;
        Get<ListRating>((int)ListRatings.MyListRating)?.SetMyData(team.lastest_team_score, team.rank_score);
        Managers.Tournament.GetTournamentRanking(RenderList, _ => Managers.Scene.LeaveScene(TournamentSceneLayout.SceneName, HomeScene));
    }

    /// <summary>The server's order is the ranking: places are numbered from 1, the first three also stand on the podium.</summary>
    public void RenderList(List<TournamentRanking> rankings)
    {
        var empty = Get<RectTransform>((int)GameObjects.NoRankingText)?.GameObject;
        if (rankings.Count == 0)
        {
            empty?.SetActive(true);
            foreach (var podium in Enum.GetValues<EItemRatings>()) Get<ItemRating>((int)podium)?.GameObject.SetActive(false);
            return;
        }
        empty?.SetActive(false);
        for (var i = 0; i < rankings.Count; i++)
        {
            // The place is taken from the index, so it relies on the received order and replaces
            // any value the entry held. It is set before the podium and the list are given the
            // entry.
            rankings[i].ranking = i + 1;
            // The index doubles as the EItemRatings value, so 0 to 2 select the podium widgets.
            // The loop continues instead of stopping because later entries still need their
            // number: of five entries, the last two get places 4 and 5.
            if (i > 2 || Get<ItemRating>(i) is not { } podium) continue;
            podium.GameObject.SetActive(true);
            podium.SetData(rankings[i]);
        }
        if (Get<ScrollListview>((int)ListViews.RankingListView) is not { } list) return;
        list.OnLoadData(rankings);
        list.ListUpdate();
    }
}
