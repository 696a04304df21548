namespace Hatchery.Platform.SignIn;

/// <summary>The platform sign-in services the providers use; the desktop stand-ins unless the start-up or a test registered others.</summary>
public sealed class SignInPlatform
{
    public SignInPlatform(IGameService gameService, IAppleSignIn? apple)
    {
        GameService = gameService;
        Apple = apple;
    }

    public IGameService GameService { get; }
    /// <summary>None where the platform has no Sign in with Apple.</summary>
    public IAppleSignIn? Apple { get; }

    public static SignInPlatform For(EngineHost host)
    {
        if (host.Services.TryGet<SignInPlatform>(out var platform)) return platform;
        var settings = host.Services.TryGet<SignInSettings>(out var s) ? s : new SignInSettings();
        var client = new StandInClient(host, "SignIn", settings.ProviderUrl);
        platform = new SignInPlatform(new LocalGameService(client, settings), new LocalAppleSignIn(client, settings));
        host.Services.Register(platform);
        return platform;
    }
}
