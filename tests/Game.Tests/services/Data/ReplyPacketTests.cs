/*
 * Feeds sample server replies through DataJson and checks that the payload and the shared envelope
 * both land in the packet types. The constants are JSON fragments that Cases nests into larger
 * payloads; the main test wraps each payload in an envelope, deserializes it by its runtime type
 * and runs the row's probe on the result. The remaining tests cover a packet outside that table,
 * numbers in a form that must be refused, and members absent from the JSON. A changed fragment
 * affects each case that embeds it.
 */
using System.Text.Json;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Data;

public class ReplyPacketTests
{
    /// <summary>
    /// The parent's happiness is 70 and the slime's own is 80, so a probe can tell which of the two
    /// records was read. unknown_member holds a nested object and array that the reader must skip
    /// whole; settings that refuse unmapped members would make the cases using this fragment throw.
    /// </summary>
    private const string Slime = """{"id": 7, "name": "말랑이", "color_parts": 601, "eye_parts": 301, "mouth_parts": 401, "head_parts": 201, "body_parts": 101, "tail_parts": 501, "parents": [{"id": 3, "name": "엄마", "growth_stage": 6, "color_parts": 601, "happiness": 70}], "growth_stage": 6, "growth_exp": 12, "is_pinned": true, "is_stored": false, "is_exploration": false, "hatching_at": "2025-01-31T09:15:00.000Z", "happiness": 80, "happiness_updated_at": "2025-01-31T09:15:00.000Z", "happiness_reduce_schedule": "60,120", "color_parts_mana": 1, "eye_parts_mana": 2, "mouth_parts_mana": 3, "head_parts_mana": 4, "body_parts_mana": 5, "tail_parts_mana": 6, "character": null, "lastest_care_at": "", "care_time": 0, "egg_rating": 2, "remain_shorten_count": 3, "is_tail_parts_mutation": true, "unknown_member": {"deep": [1]}}""";
    /// <summary>
    /// Only goods carries an id and the other sources are null, so the members behind them must
    /// accept null. The two quantities differ, so reading one into the other would show. The keys
    /// have to match the record's member names letter for letter, persentage included, and that
    /// value is text, not a number.
    /// </summary>
    private const string Reward = """{"item_code": null, "reward_type": 100, "min_quantity": 5, "max_quantity": 9, "persentage": "100", "goods": 2, "egg_rating": null, "parts": null, "slot_voucher": null}""";
    /// <summary>
    /// The id is sent as text while auth_type is a bare number that must become an enum member: 500
    /// is expected to read as Define.AuthType.Email. The same user also fills the envelope, where
    /// its nickname and uuid are checked.
    /// </summary>
    private const string User = """{"id": "11", "uuid": "u-1", "nickname": "말랑", "email": null, "auth_type": 500, "userwallet": {"shilling": 1000, "ruby": 30, "level": 2, "is_open_storage": true, "profile_collection_card": null, "use_kitchen_unlimited_at": "", "slime_jewel": 4}, "last_login": "2025-01-31T09:15:00Z", "created_at": "2025-01-01T00:00:00Z"}""";
    /// <summary>
    /// Joining constants with + keeps the result a constant, with a whole slime nested inside the
    /// egg. mating_time is null here, which is why the case that reads MateRemainTime expects -1
    /// although lastest_hatching_at is set.
    /// </summary>
    private const string Nest = """{"id": 5, "egg": {"id": 9, "slime": """ + Slime + """, "egg_rating": 3, "created_at": "2025-01-31T09:15:00Z", "hatching_time": 600, "remain_shorten_count": 3, "lastest_ad_watched_at": null}, "nest_type": 100, "lastest_hatching_at": "2025-01-31T09:15:00Z", "mating_time": null}""";
    /// <summary>
    /// The object is left open on purpose: each case that uses it adds its own members and then the
    /// closing brace. Closing it here would make those payloads invalid JSON.
    /// </summary>
    private const string Product = """{"id": 4, "name": "루비 100", "product_id": "ruby_100", "price": 1.99""";

    /// <summary>
    /// A row holds the packet type, the payload, a probe that reads one value, and the value
    /// expected. Both values are compared as objects, so the expected one must have the member's
    /// own type: 1.99f for the price, an enum member for an enum. In the $$$ strings three braces
    /// mark an insertion and three literal closing braces in a row do not compile, hence the spaces
    /// between those that end the TournamentBattlePacket payload. GeneratedJsonTests runs on the
    /// same rows, so a case added here is also compared with reflection there.
    /// </summary>
    public static TheoryData<Type, string, Func<object, object?>, object?> Cases => new()
    {
        { typeof(UserInfoPacket), $$$"""{"is_register": true, "token": {"refresh_token": "r", "access_token": "a", "expired_at": "2025-02-01T00:00:00Z"}, "user": {{{User}}}}""", p => ((UserInfoPacket)p).data!.user!.userwallet!.ruby, 30 },
        { typeof(UserPacket), User, p => ((UserPacket)p).data!.auth_type, Define.AuthType.Email },
        { typeof(UserTokenPacket), """{"refresh_token": "r", "access_token": "a", "expired_at": "2025-02-01T00:00:00Z"}""", p => ((UserTokenPacket)p).data!.access_token, "a" },
        { typeof(IntListPacket), "[1, 4, 9]", p => ((IntListPacket)p).data![2], 9 },
        { typeof(SlimeListPacket), $"[{Slime}, {Slime}]", p => ((SlimeListPacket)p).data![1].parents![0].happiness, 70 },
        { typeof(SlimePacket), Slime, p => ((SlimePacket)p).data!.is_tail_parts_mutation, true },
        { typeof(SlimeYardPacket), $$$"""{"slimes": [{{{Slime}}}], "nests": [{{{Nest}}}]}""", p => ((SlimeYardPacket)p).data!.nests![0].egg!.slime!.name, "말랑이" },
        { typeof(SlimeNestPacket), Nest, p => ((SlimeNestPacket)p).data!.MateRemainTime, -1 },
        { typeof(SlimeHatchingPacket), $$$"""{"slime": {{{Slime}}}, "nest": {{{Nest}}}}""", p => ((SlimeHatchingPacket)p).data!.nest!.nest_type, Define.NestType.Mating },
        { typeof(SlimeEggPacket), """{"id": 9, "slime": null, "egg_rating": 3, "created_at": "2025-01-31T09:15:00Z", "hatching_time": 600, "remain_shorten_count": 2}""", p => ((SlimeEggPacket)p).data!.remain_shorten_count, 2 },
        { typeof(SlimeRewardPacket), $$$"""{"slime": {{{Slime}}}, "reward": [{{{Reward}}}], "double_reward": "d-1"}""", p => ((SlimeRewardPacket)p).data!.reward![0].max_quantity, 9 },
        { typeof(KitchenStatusPacket), """{"usage_count": 2}""", p => ((KitchenStatusPacket)p).data!.usage_count, 2 },
        { typeof(ExplorationPacket), $$$"""{"region": 1, "slimes": [{{{Slime}}}], "exploration_time": 1800, "explore_start_at": "2025-01-31T09:15:00Z", "reward": [], "remain_shorten_count": 3, "double_reward": "x", "exploration": {"region": 2}}""", p => ((ExplorationPacket)p).data!.exploration!.region, 2 },
        { typeof(SlimeDrawPacket), $$$"""{"slime": {{{Slime}}}, "egg_rating": null}""", p => ((SlimeDrawPacket)p).data!.egg_rating, null },
        { typeof(SeasonEggPickingProductPacket), """{"id": 1, "start_at": "2025-01-01T00:00:00Z", "end_at": "", "first_use_goods": 7, "first_price": 10, "second_use_goods": 2, "second_price": 300, "collection": 2}""", p => ((SeasonEggPickingProductPacket)p).data!.EndAt, DateTime.MinValue },
        { typeof(RewardMailPacket), $$$"""[{"id": 3, "title": "선물", "reward_mail_type": 600, "is_received": false, "created_at": "2025-01-31T09:15:00Z", "reward_items": [{{{Reward}}}]}]""", p => ((RewardMailPacket)p).data![0].reward_items![0].goods, 2 },
        { typeof(NotificationMailPacket), """[{"id": 1, "title": "공지", "caption": "내용", "url": "https://example.test", "created_at": "2025-01-31T09:15:00Z"}]""", p => ((NotificationMailPacket)p).data![0].caption, "내용" },
        { typeof(RewardPacket), $"[{Reward}, {Reward}]", p => ((RewardPacket)p).data!.Count, 2 },
        { typeof(CollectionPacket), """[{"collection": 1, "total_cards_count": 6, "collect_cards_count": 2, "is_received_reward": false}]""", p => ((CollectionPacket)p).data![0].total_cards_count, 6 },
        { typeof(CollectionCardPacket), """[{"card": 4, "is_complete_collect": true}]""", p => ((CollectionCardPacket)p).data![0].is_complete_collect, true },
        { typeof(CollectionPartsPacket), """{"parts": [101, 601]}""", p => ((CollectionPartsPacket)p).data!.parts![1], 601 },
        { typeof(CollectionRewardPacket), $$$"""{"reward": [{{{Reward}}}], "double_reward": "c-1"}""", p => ((CollectionRewardPacket)p).data!.double_reward, "c-1" },
        { typeof(DailyQuestDataPacket), $$$"""{"clear": {"is_complete": true, "is_received": false, "reward_items": []}, "quests": [{"id": 1, "title": "돌보기", "goal_value": 3, "current_value": 1, "is_complete": false, "is_received": false, "reward_items": [{{{Reward}}}]}]}""", p => ((DailyQuestDataPacket)p).data!.quests![0].goal_value, 3 },
        { typeof(AcheivementPacket), """[{"id": 1, "title": "t", "description": "d", "goal_value": 10, "current_value": 10, "is_complete": true, "is_received": false, "reward_items": [], "acheivement": 3, "data": {"setId": 2, "set_is_complete": true}}]""", p => ((AcheivementPacket)p).data![0].data!.setId, 2 },
        { typeof(QuestRewardPacket), $$$"""{"reward": [{{{Reward}}}], "double_reward": null}""", p => ((QuestRewardPacket)p).data!.double_reward, null },
        { typeof(DailyAdPacket), """{"shop": true, "mail": false}""", p => ((DailyAdPacket)p).data!.shop, true },
        { typeof(LevelUpRewardPacket), $$$"""{"reward": [{{{Reward}}}], "double_reward": "l-1"}""", p => ((LevelUpRewardPacket)p).data!.reward!.Count, 1 },
        { typeof(EventListPacket), """[{"id": 1, "banner_image": "Events/1.png", "url": "", "start_date": "2025-01-01T00:00:00Z", "end_date": "2025-12-31T00:00:00Z"}]""", p => ((EventListPacket)p).data![0].banner_image, "Events/1.png" },
        { typeof(TournamentOpposingTeamSeasonDataPacket), $$$"""{"season": {"code": "s1", "start_date": "", "end_date": ""}, "teams": {"opposing_teams": [{"id": 1, "defend_team": {"id": 2, "user": {"uuid": "u", "nickname": "n", "userwallet": null}, "team_score": 40, "represent_slime": {{{Slime}}}}, "result_type": 300}], "refresh_at": "", "refresh_time": 600}}""", p => ((TournamentOpposingTeamSeasonDataPacket)p).data!.teams!.opposing_teams![0].result_type, Define.TournamentBattleResult.Lose },
        { typeof(TournamentOpposingTeamPacket), """{"opposing_teams": [{"id": 1, "defend_team": null, "result_type": null}], "refresh_at": "", "refresh_time": 600}""", p => ((TournamentOpposingTeamPacket)p).data!.RefreshRemainTime, 0 },
        { typeof(TournamentBattlePacket), $$$"""{"opposing_team": [{{{Slime}}}], "user": {"uuid": "u", "nickname": "상대", "userwallet": {"level": 3} } }""", p => ((TournamentBattlePacket)p).data!.user!.nickname, "상대" },
        { typeof(TournamentBattleResultPacket), $$$"""{"team": {"rank_score": 120, "lastest_team_score": 40}, "reward": [{{{Reward}}}], "double_reward": "t", "is_multiple_reward": true}""", p => ((TournamentBattleResultPacket)p).data!.team!.rank_score, 120 },
        { typeof(TournamentRankingPacket), """[{"user": {"uuid": "u", "nickname": "1등", "userwallet": null}, "rank_score": 300, "lastest_team_score": 50, "ranking": 1}]""", p => ((TournamentRankingPacket)p).data![0].ranking, 1 },
        { typeof(TournamentTeamPacket), """{"rank_score": 10, "lastest_team_score": 3}""", p => ((TournamentTeamPacket)p).data!.lastest_team_score, 3 },
        { typeof(InAppProductListPacket), """["ruby_100", "ruby_500"]""", p => ((InAppProductListPacket)p).data![1], "ruby_500" },
        { typeof(GoodsProductListPacket), $$$"""[{{{Product}}}, "reward_item": {{{Reward}}}, "product_type": 100, "use_goods": null}]""", p => ((GoodsProductListPacket)p).data![0].price, 1.99f },
        { typeof(PackageProductListPacket), $$$"""[{{{Product}}}, "reward_items": [{{{Reward}}}], "start_at": "", "end_at": "", "purchase_limit_type": "weekly", "maximum_purchase_count": 2, "current_purchase_count": 1, "can_purchase": true, "lastest_purchase_at": ""}]""", p => ((PackageProductListPacket)p).data![0].PurchaseLimitType, Define.PurchaseLimitType.weekly },
        { typeof(ItemProductListPacket), $$$"""[{{{Product}}}, "reward_item": {{{Reward}}}, "use_goods": 2, "can_purchase": true, "product_type": 200, "content": "설명"}]""", p => ((ItemProductListPacket)p).data![0].product_type, Define.PurchaseMoneyType.InGameMoney },
        { typeof(StarterPackageProductPacket), $$$"""{"package": {{{Product}}}, "can_purchase": true}, "enable_purchase_at": "2025-01-31T09:15:00Z", "ramain_time": 86400}""", p => ((StarterPackageProductPacket)p).data!.ramain_time, 86400 },
    };

    /// <summary>
    /// Some probes go through computed members and so test more than the reading. An empty
    /// refresh_at gives RefreshRemainTime 0 even though refresh_time is 600, an empty end_at gives
    /// DateTime.MinValue, and the text "weekly" becomes an enum member. Rows that expect null show
    /// that a null in the JSON stays null and is not turned into zero or an empty string.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_reply_packet_reads_its_payload_and_the_envelope(Type packetType, string data, Func<object, object?> probe, object? expected)
    {
        // Held until the test ends, since the probe on the last line may run a computed member and
        // not just read a field.
        using var rig = new DataRig();
        // The payload is inserted as raw JSON, so it may be an object or an array. The last of the
        // four closing braces is literal and ends the envelope.
        var text = $$$"""{"message": "ok", "message_code": "S000000000", "detail": "", "error": {}, "user": {{{User}}}, "server_time": "2025-01-31T09:15:00.000Z", "count": 2, "data": {{{data}}}}""";
        // The type is known only at run time, hence the overload that takes a Type. The cast
        // requires the packet types in Cases to derive from BasePacket; the probe then casts the
        // same object back to its own type to reach data.
        var packet = (BasePacket)JsonSerializer.Deserialize(text, packetType, DataJson.Options)!;
        Assert.Equal("S000000000", packet.message_code);
        // The envelope's user is checked apart from the payload: a packet type that read its data
        // but lost the inherited members would pass the probe and fail here.
        Assert.Equal("말랑", packet.user!.nickname);
        Assert.Equal(expected, probe(packet));
    }

    [Fact]
    public void The_quest_red_dot_packet_reads_only_its_payload()
    {
        // The reply carries a full envelope around the payload, and those extra members must not
        // stop the read. daily_quest_clear is the member checked because it is true in the JSON,
        // whereas a member that was not read would stay false.
        var packet = DataJson.Parse<QuestRedDotStatusPacket>($$$"""{"message_code": "S000000000", "user": {{{User}}}, "server_time": "2025-01-31T09:15:00Z", "data": {"acheivement": true, "daily_quest": false, "daily_quest_clear": true}}""");
        Assert.True(packet.data!.daily_quest_clear);
        // Read as the bare envelope, a reply still fills user although it also carries data, so
        // the common part can be had without knowing the payload's type.
        var envelope = DataJson.Parse<BasePacket>($$$"""{"user": {{{User}}}, "data": {"acheivement": true}}""");
        Assert.Equal("u-1", envelope.user!.uuid);
    }

    /// <summary>
    /// A number in quotes, a null and a fraction are each refused with a JsonException instead of
    /// being converted, dropped to 0 or cut to 2. Loosening the number handling in DataJson.Options
    /// to accept quoted numbers would break the first row.
    /// </summary>
    [Theory]
    [InlineData("""{"data": {"usage_count": "2"}}""")]
    [InlineData("""{"data": {"usage_count": null}}""")]
    [InlineData("""{"data": {"usage_count": 2.5}}""")]
    public void Numbers_must_be_sent_as_whole_json_numbers(string text) =>
        Assert.Throws<JsonException>(() => DataJson.Parse<KitchenStatusPacket>(text));

    [Fact]
    public void A_missing_member_keeps_its_default()
    {
        // Only id is sent. The rest must come out as null, 0 or false without an error, so code
        // that uses a slime has to expect a null name or character even after a successful read.
        var slime = DataJson.Parse<SlimePacket>("""{"data": {"id": 3}}""").data!;
        Assert.Equal((3, null, 0, false, null), (slime.id, slime.name, slime.happiness, slime.is_pinned, slime.character));
        // Position is not in the JSON either and starts at the origin.
        Assert.Equal(System.Numerics.Vector3.Zero, slime.Position);
    }
}
