/*
 * Sends the tournament's requests through Send and turns the reply texts into state on the
 * manager. A success handler parses the payload, stores what the run needs and then calls
 * onSuccess, so a caller can already read the manager there. A failure handler passes on the
 * parsed envelope, which may be null. PostBattleStart and PostBattleRound replace Battle, from
 * which the state machine takes its part types, and PostBattleFinish ends the saved run.
 * GetTournamentProceed decides through DecideContinue whether a saved run is resumed.
 */
using System.Globalization;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tournament;

/// <summary>The tournament's requests: each stores what the game reads from the manager and hands the payload on.</summary>
public sealed partial class TournamentManager
{
    public const string OpponentsPath = "/v1/pvp/tournament/opponents/";
    public const string RefreshPath = "/v1/pvp/tournament/opponents/refresh/";
    public const string BattleStartPath = "/v1/pvp/tournament/battle/start/";
    public const string BattleRoundPath = "/v1/pvp/tournament/battle/round/";
    public const string BattleFinishPath = "/v1/pvp/tournament/battle/finish/";
    public const string RankingPath = "/v1/pvp/tournament/ranking/";
    public const string ProceedPath = "/v1/pvp/tournament/battle/proceed/";
    public const string MyTeamPath = "/v1/pvp/tournament/team/";
    /// <summary>
    /// The failure handlers branch on these codes; CodeNoBattle and CodeNotFound also cost the
    /// player the saved run.
    /// </summary>
    public const string CodeNoSeason = "E080000000";
    public const string CodeNoMoney = "E000000008";
    public const string CodeNoBattle = "E000000020";
    public const string CodeResultRefused = "E080122800";
    public const string CodeNotFound = "E900000404";
    /// <summary>
    /// The Korean text is itself the lookup key in "UITable", so it must match the table exactly.
    /// </summary>
    public const string RefreshFailedKey = "상대팀 배정에 실패했어요.";

    public void GetOpponentsList(Action<TournamentOpposingTeamSeasonData>? onSuccess, Action<BasePacket?>? onFailed) =>
        Send(Define.HTTP_TYPE.Get, OpponentsPath, text =>
        {
            Log.Info(Tag, "GetOpponentsList: " + text);
            StoreOpponents(text, onSuccess);
        }, text => onFailed?.Invoke(Envelope(text)));

    public void PostOpponentsRefresh(int remainTime, Action<TournamentOpposingTeamSeasonData>? onSuccess, Action<BasePacket?>? onFailed) =>
        Send(Define.HTTP_TYPE.Post, RefreshPath, text =>
        {
            Log.Info(Tag, "PostOpponentsRefresh: " + text);
            StoreOpponents(text, onSuccess);
        }, text =>
        {
            var envelope = Envelope(text);
            // The code may arrive in either field, so both are compared.
            if (envelope != null && (envelope.message_code == CodeNoSeason || envelope.message == CodeNoSeason))
                _context.ShowToast(_context.GetString(RefreshFailedKey, "UITable"));
            if (envelope != null && (envelope.message_code == CodeNoMoney || envelope.message == CodeNoMoney))
                _context.ShowNoMoneyPopup("tournament refresh");
            // Runs after the toast or popup as well, so the caller still learns of the failure.
            onFailed?.Invoke(envelope);
        }, ("remain_time", remainTime.ToString(CultureInfo.InvariantCulture)));

    public void PostBattleStart(List<int> slimeIds, TournamentOpposingDefendTeam opponentUser, Action<TournamentBattle>? onSuccess, Action<BasePacket?>? onFailed)
    {
        Log.Info(Tag, "battle start: " + Ids(slimeIds) + " / " + opponentUser.id);
        Send(Define.HTTP_TYPE.Post, BattleStartPath, text =>
        {
            Log.Info(Tag, "PostBattleStart: " + text);
            // Set only once the server accepts the start, so a refused one keeps the earlier
            // value. A null anywhere in the chain gives null, which the saved run stores as 0.
            EnemyProfileId = opponentUser.defend_team?.user?.userwallet?.profile_collection_card;
            var battle = DataJson.Parse<TournamentBattlePacket>(text).data!;
            // Has to precede the callback, because Start copies the part types from Battle.
            Battle = battle;
            onSuccess?.Invoke(battle);
        }, text =>
        {
            Log.Info(Tag, "PostBattleStart error: " + text);
            onFailed?.Invoke(Envelope(text));
        }, ("slime_ids", Ids(slimeIds)), ("opposing_team_id", opponentUser.id.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Sends the player's fighter into the current round; the server decides the opponent's fighter and the result.</summary>
    public void PostBattleRound(int slimeId, Action<TournamentRound>? onSuccess, Action<BasePacket?>? onFailed)
    {
        // Held from the time of sending, since Round can change before the reply. A request sent
        // in round 2 looks up round 2, even if the reply's battle already stands at round 3.
        var round = Round;
        Send(Define.HTTP_TYPE.Post, BattleRoundPath, text =>
        {
            Log.Info(Tag, "PostBattleRound: " + text);
            var battle = DataJson.Parse<TournamentBattlePacket>(text).data!;
            Battle = battle;
            // A reply without the requested round counts as a failure with no envelope, although
            // Battle has already been replaced.
            if (battle.RoundOf(round) is { } decided) onSuccess?.Invoke(decided);
            else onFailed?.Invoke(null);
        }, text =>
        {
            Log.Info(Tag, "PostBattleRound error: " + text);
            onFailed?.Invoke(Envelope(text));
        }, ("round", round.ToString(CultureInfo.InvariantCulture)), ("slime_id", slimeId.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Sends the match's result; the saved run is removed only once the server has taken it.</summary>
    public void PostBattleFinish(Define.TournamentBattleResult resultType, Action<TournamentBattleResult>? onSuccess, Action<BasePacket?>? onFailed) =>
        Send(Define.HTTP_TYPE.Post, BattleFinishPath, text =>
        {
            Log.Info(Tag, "PostBattleFinish: " + text);
            DeleteData();
            var result = DataJson.Parse<TournamentBattleResultPacket>(text).data!;
            // Must be computed before MyTeamInfo is overwritten: an old score of 1200 and a new
            // one of 1230 give 30.
            result.scoreDiff = (result.team?.rank_score ?? 0) - MyTeamInfo.rank_score;
            MyTeamInfo = result.team ?? new TournamentTeam();
            onSuccess?.Invoke(result);
            _context.UpdateQuestRedDot();
        }, text =>
        {
            var envelope = Envelope(text);
            // A refused result is only logged and the saved run stays, unlike the missing battle
            // below.
            if (envelope?.message_code is CodeNoBattle or CodeResultRefused) Log.Error(Tag, envelope.message ?? "");
            // The server holds no battle: the result has reached it (or never will), so the saved run has no use left.
            if (envelope?.message_code == CodeNoBattle) DeleteData();
            onFailed?.Invoke(envelope);
        }, ("result_type", ((int)resultType).ToString(CultureInfo.InvariantCulture)));

    public void GetTournamentRanking(Action<List<TournamentRanking>>? onSuccess, Action<BasePacket?>? onFailed) =>
        Send(Define.HTTP_TYPE.Get, RankingPath, text =>
        {
            Log.Info(Tag, "GetTournamentRanking: " + text);
            // A reply without a list becomes an empty one, so the callback needs no null check.
            onSuccess?.Invoke(DataJson.Parse<TournamentRankingPacket>(text).data ?? new List<TournamentRanking>());
        }, text => onFailed?.Invoke(Envelope(text)));

    public void GetTournamentProceed(Action<TournamentBattle>? onSuccess, Action<BasePacket?>? onFailed) =>
        Send(Define.HTTP_TYPE.Get, ProceedPath, text =>
        {
            Log.Info(Tag, "GetTournamentProceed: " + text);
            var battle = DataJson.Parse<TournamentBattlePacket>(text).data!;
            // Comes before the callback so that the caller can read IsStartFromLoadData and the
            // resumed run there.
            DecideContinue(battle);
            onSuccess?.Invoke(battle);
        }, text =>
        {
            // Clears memory without going through the Status setter, so no listener is called and
            // the saved run survives failures other than CodeNotFound.
            _tournamentData.Clear();
            var envelope = Envelope(text);
            // No battle on the server: a saved run can never go on.
            if (envelope?.message_code == CodeNotFound) DeleteData();
            onFailed?.Invoke(envelope);
        });

    public void GetTournamentMyTeam(Action<TournamentTeam>? onSuccess, Action<BasePacket?>? onFailed) =>
        Send(Define.HTTP_TYPE.Get, MyTeamPath, text =>
        {
            Log.Info(Tag, "GetTournamentMyTeam: " + text);
            var team = DataJson.Parse<TournamentTeamPacket>(text).data!;
            // The setter notifies the team listeners before onSuccess runs, and this score is the
            // base for the next scoreDiff.
            MyTeamInfo = team;
            onSuccess?.Invoke(team);
        }, text => onFailed?.Invoke(Envelope(text)));

    /// <summary>Whether the saved run goes on: only against the battle the server still holds open, and from where the server is.</summary>
    private void DecideContinue(TournamentBattle battle)
    {
        if (!CheckSaveData())
        {
            _tournamentData.Clear();
            return;
        }
        try
        {
            // Replaces the run in memory before it is checked, so the paths that reject it below
            // must clear it again.
            LoadData();
            var held = battle.opposing_team ?? throw new InvalidOperationException("the reply holds no opposing team");
            // Saved opponents may be fewer than the server's, because FollowServer drops fighters
            // already used: 4 and 7 match a held team of 4, 7 and 9, while 4 and 8 do not. The
            // count is tested first because All is true for an empty list.
            if (EnemySlimes.Count > 0 && EnemySlimes.All(e => held.Any(h => h.id == e.id)))
            {
                FollowServer(battle);
                // Set after FollowServer, since a battle that is already over moves the status to
                // TournamentEnd, which resets this flag.
                IsStartFromLoadData = true;
            }
            else _tournamentData.Clear();
        }
        catch (Exception e) when (e is InvalidOperationException or System.Text.Json.JsonException or NotSupportedException)
        {
            // An unusable record or a reply without an opposing team only drops the run in memory;
            // the caller still receives the server's battle.
            Log.Warning(Tag, "GetTournamentProceed try Error: " + e.Message);
            _tournamentData.Clear();
        }
    }

    /// <summary>
    /// Shared by the list and refresh requests, so both leave teams and season updated before the
    /// callback.
    /// </summary>
    private void StoreOpponents(string text, Action<TournamentOpposingTeamSeasonData>? onSuccess)
    {
        var data = DataJson.Parse<TournamentOpposingTeamSeasonDataPacket>(text).data!;
        OpposingTeamInfo = data.teams;
        TournamentSeason = data.season;
        onSuccess?.Invoke(data);
    }

    /// <summary>
    /// Gives a nullable result, so handlers must test it before reading a code.
    /// </summary>
    private static BasePacket? Envelope(string text) => DataJson.TryParse<BasePacket>(text);
}
