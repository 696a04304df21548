/*
 * Carries one action; instances with equal kind, path and text compare equal.
 */
namespace Hatchery.Desktop.Scripting;

public sealed record ScriptAction(ScriptActionKind Kind, string Path, string Text);
