namespace Hatchery.Engine.Content;

/// <summary>One file of the content: its address inside its label, its kind, size and SHA-256 (lower-case hex).</summary>
public sealed record ContentEntry(string Address, string Label, string Type, long Size, string Sha256);
