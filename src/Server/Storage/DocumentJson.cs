using System.Text.Json.Serialization;
using Hatchery.Server.Exploration;
using Hatchery.Server.Postbox;
using Hatchery.Server.Pvp;
using Hatchery.Server.Shop;
using Hatchery.Server.Slimes;

namespace Hatchery.Server.Storage;

/// <summary>The generated readers and writers of the records kept as JSON documents, read and written on every request.</summary>
[JsonSerializable(typeof(Slime))]
[JsonSerializable(typeof(Nest))]
[JsonSerializable(typeof(Egg))]
[JsonSerializable(typeof(Mail))]
[JsonSerializable(typeof(RunningExploration))]
[JsonSerializable(typeof(StarterOffer))]
[JsonSerializable(typeof(MonthlyGrants.Term))]
[JsonSerializable(typeof(TournamentState))]
internal sealed partial class DocumentJson : JsonSerializerContext;
