namespace Hatchery.Server.Storage;

/// <summary>New documents of one owner, serialized into one insert ahead of the unit of work that stores them.</summary>
public sealed class DocumentBatch<T>(PendingWrite insert, IReadOnlyList<(int Place, T Document)> documents) where T : class
{
    public PendingWrite Insert { get; } = insert;

    public IReadOnlyList<(int Place, T Document)> Documents { get; } = documents;
}
