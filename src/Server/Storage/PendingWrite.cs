namespace Hatchery.Server.Storage;

/// <summary>A statement with its values, made before the unit of work that runs it, so the writer only runs it.</summary>
public sealed record PendingWrite(string Sql, (string Name, object? Value)[] Parameters)
{
    public int Run(DbSession db) => db.Execute(Sql, Parameters);
}
