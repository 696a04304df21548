using Hatchery.Services.Data;

namespace Hatchery.Services.Auth;

/// <summary>Game Center exists only on Apple platforms; here every operation fails at once.</summary>
public sealed class GameCenterAuth : TavrinAuth
{
    private const string Tag = "GameCenterAuth";

    public string ID => "gamecetner";

    public void SignIn(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) => Missing(onFailed);

    public void SignUp(LoginData? loginData, Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) => Missing(onFailed);

    public void SignOut(Action<UserInfoDataPacket?>? onSuccess, Action<string>? onFailed) => Missing(onFailed);

    public void Sync(Action<UserInfoDataPacket>? onSuccess, Action<string>? onFailed) => AuthReply.NotImplementedFailure(Tag, onFailed);

    // The caller hears of it rather than waiting for an answer that never comes.
    private static void Missing(Action<string>? onFailed)
    {
        Log.Info(Tag, "Android Game Center는 없어요.");
        onFailed?.Invoke("");
    }
}
