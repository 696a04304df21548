/*
 * Tells two kinds of action apart; a default value is Click.
 */
namespace Hatchery.Desktop.Scripting;

public enum ScriptActionKind { Click, Type }
