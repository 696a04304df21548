/*
 * Lists three sizing choices; Unconstrained is zero, so an unset field holds it.
 */
namespace Hatchery.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
