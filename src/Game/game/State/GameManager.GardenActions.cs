using System.Globalization;
using Hatchery.Services.Auth;
using Hatchery.Services.Data;

namespace Hatchery.Game.State;

/// <summary>The server-backed actions of the garden: buying it once, keeping slimes in it and taking them home again.</summary>
public sealed partial class GameManager
{
    public const string GardenOpenPath = "/v1/slime/store/open/";
    public const string GardenStorePath = "/v1/slime/store/";
    public const string GardenExportPath = "/v1/slime/store/export/";
    public const string CodeGardenFull = "E030120801";
    public const string GardenFullKey = "n마리를 초과했어요!";
    public const string HomeFullKey = "교배영역에 슬라임이 가득 차 슬라임을 내보낼 수 없어요!";
    /// <summary>Where a slime that changes place appears in the world it comes to.</summary>
    public static readonly Vector3 ArrivalPosition = new(0, -3, 0);

    public void UnlockSlimeGarden(Action? onSuccess, Action<BasePacket?>? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, GardenOpenPath, _ =>
        {
            onSuccess?.Invoke();
            _context.ReloadItemProducts();
            _context.SendEvent("clicked_buy_garden", "", "");
        }, text =>
        {
            Log.Info(Tag, "UnlockSlimeGarden failed: " + text);
            onFailed?.Invoke(AuthReply.ReadEnvelope(text));
        });
    }

    /// <summary>Keeps the slimes in the garden: each is marked stored, leaves the home world and appears in the garden world.</summary>
    public void PostSaveSlimeGarden(IReadOnlyList<int> slimeIds, Action? onSuccess, Action<BasePacket?>? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, GardenStorePath, _ =>
        {
            foreach (var id in slimeIds)
            {
                var slime = FindSlime(id);
                if (slime != null) Move(slime, stored: true, "completed_storeSlime");
                HomeSlimeController?.HideSlime(id);
                if (slime != null) GardenSlimeController?.SetSlime(ArrivalPosition, slime);
            }
            onSuccess?.Invoke();
        }, text =>
        {
            Log.Info(Tag, "PostSaveSlimeGarden failed: " + text);
            var envelope = AuthReply.ReadEnvelope(text);
            if (envelope?.message_code == CodeGardenFull)
                _context.ShowToast(string.Format(CultureInfo.InvariantCulture, _context.GetString(GardenFullKey, "UITable"), MaxGardenSlimeCount));
            onFailed?.Invoke(envelope);
        }, fields: [("slime_ids", Ids(slimeIds))]);
    }

    /// <summary>Takes the slimes home: each is marked not stored, appears in the home world and leaves the garden world; unknown ids are skipped.</summary>
    public void PostDeleteSlimeGarden(IReadOnlyList<int> slimeIds, Action? onSuccess, Action<BasePacket?>? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, GardenExportPath, _ =>
        {
            foreach (var id in slimeIds)
            {
                if (FindSlime(id) is not { } slime) continue;
                Move(slime, stored: false, "completed_returnSlime");
                HomeSlimeController?.SetSlime(ArrivalPosition, slime);
                GardenSlimeController?.HideSlime(id);
            }
            onSuccess?.Invoke();
        }, text =>
        {
            Log.Info(Tag, "PostDeleteSlimeGarden failed: " + text);
            var envelope = AuthReply.ReadEnvelope(text);
            if (envelope?.message_code == CodeHomeFull) _context.ShowToast(_context.GetString(HomeFullKey, "UITable"));
            onFailed?.Invoke(envelope);
        }, fields: [("slime_ids", Ids(slimeIds))]);
    }

    private void Move(Slime slime, bool stored, string analyticsEvent)
    {
        slime.is_stored = stored;
        AddSlimeData(slime);
        _context.SendEvent(analyticsEvent, "growth_stage", slime.StageGroup.ToString());
    }
}
