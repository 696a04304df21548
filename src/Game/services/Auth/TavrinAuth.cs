namespace Hatchery.Services.Auth;

/// <summary>One sign-in provider: its platform step, where it has one, and its requests to the game server.</summary>
public interface TavrinAuth
{
    string ID { get; }
    void SignIn(Data.LoginData? loginData, Action<Data.UserInfoDataPacket>? onSuccess, Action<string>? onFailed);
    void SignUp(Data.LoginData? loginData, Action<Data.UserInfoDataPacket>? onSuccess, Action<string>? onFailed);
    void SignOut(Action<Data.UserInfoDataPacket?>? onSuccess, Action<string>? onFailed);
    void Sync(Action<Data.UserInfoDataPacket>? onSuccess, Action<string>? onFailed);
}
