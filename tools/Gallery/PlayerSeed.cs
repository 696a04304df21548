using Hatchery.Server.Accounts;

namespace Hatchery.Gallery;

/// <summary>What a state needs of the signed-in player, written into the server's records before the state is shown.</summary>
public sealed record PlayerSeed(Action<Wallet> Wallet);
