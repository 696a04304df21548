namespace Hatchery.Server.Auth;

/// <summary>
/// Marks a route that answers without a signed-in caller, with the reason it must. Every other route needs one:
/// the sign-in gate refuses it before the handler runs.
/// </summary>
public sealed record PublicRoute(string Reason)
{
    public const string SignUp = "sign-up";
    public const string SignIn = "sign-in";
    /// <summary>The refresh token in the body is the credential; the access token it replaces may have expired.</summary>
    public const string TokenRefresh = "token refresh";
    public const string Version = "version";
    public const string Config = "config";
    public const string Content = "content";
    /// <summary>The store's product ids are asked for before any sign-in.</summary>
    public const string StoreProducts = "store products";
    /// <summary>Sent after the client dropped its token.</summary>
    public const string SessionClose = "session close";
    /// <summary>Checks the bearer against the named user itself and must never answer the session-expired code.</summary>
    public const string Push = "push";
    /// <summary>A page the player's browser opens, which carries no game token.</summary>
    public const string Page = "page";
    /// <summary>Hands out the codes a sign-in then redeems; mapped only when the server is told to stand in for the provider.</summary>
    /// <summary>The development echo socket of the legacy websocket wrapper; it touches no player's data.</summary>
    public const string EchoSocket = "echo socket";
    public const string ProviderStandIn = "platform sign-in stand-in";
}

public static class PublicRouteExtensions
{
    public static TBuilder Public<TBuilder>(this TBuilder builder, string reason) where TBuilder : IEndpointConventionBuilder =>
        builder.WithMetadata(new PublicRoute(reason));
}
