namespace Hatchery.Server.Storage;

/// <summary>The text of a reading of several places of one documents table (see <see cref="Documents{T}.Places"/>).</summary>
public sealed record PlacesQuery(string Sql);
