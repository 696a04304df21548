using System.Reflection;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests;

/// <summary>
/// The game's layers, read from the namespaces of its types: lower layers never refer to higher
/// ones, and nothing refers to the developer tools.
/// </summary>
public class LayeringTests
{
    private static readonly Lazy<Dictionary<Type, HashSet<Type>>> References = new(() => TypeReferences.Of(typeof(Managers).Assembly));

    private static readonly (string Layer, string[] MustNotUse)[] Rules =
    [
        ("Hatchery.Core", ["Hatchery.Game", "Hatchery.UI", "Hatchery.Dev"]),
        ("Hatchery.Services", ["Hatchery.Game", "Hatchery.UI", "Hatchery.Dev"]),
        ("Hatchery.Platform", ["Hatchery.Game", "Hatchery.UI", "Hatchery.Dev"]),
        ("Hatchery.Game", ["Hatchery.Dev"]),
        ("Hatchery.UI", ["Hatchery.Dev"]),
    ];

    /// <summary>
    /// Where the layers are put together: the hub creates every manager and hands each out by type,
    /// and the start-up scenes sign in, load the game state and open the first screens.
    /// </summary>
    private static bool AssemblesLayers(Type type) =>
        type == typeof(Managers) || InLayer(type, "Hatchery.Core.Startup");

    private static bool InLayer(Type type, string layer) =>
        type.Namespace is { } ns && (ns == layer || ns.StartsWith(layer + ".", StringComparison.Ordinal));

    [Fact]
    public void No_layer_refers_to_a_layer_above_it_or_to_the_developer_tools()
    {
        var violations = new List<string>();
        foreach (var (type, used) in References.Value)
        {
            if (AssemblesLayers(type)) continue;
            foreach (var (layer, mustNotUse) in Rules)
            {
                if (!InLayer(type, layer)) continue;
                violations.AddRange(used
                    .Where(u => mustNotUse.Any(higher => InLayer(u, higher)))
                    .Select(u => $"{type.FullName} -> {u.FullName}"));
            }
        }
        violations.Sort(StringComparer.Ordinal);
        Assert.True(violations.Count == 0, "Lower layers refer to higher ones:\n" + string.Join("\n", violations));
    }

    /// <summary>The hub's managers, and the sign-in providers the session owns.</summary>
    public static TheoryData<Type> Managed()
    {
        var hubFields = typeof(Managers).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Select(f => f.FieldType)
            .Where(t => t.Name.EndsWith("Manager", StringComparison.Ordinal));
        var auth = typeof(Managers).Assembly.GetTypes()
            .Where(t => InLayer(t, "Hatchery.Services.Auth") && t.DeclaringType == null && !t.IsInterface);
        return new TheoryData<Type>(hubFields.Concat(auth).Distinct());
    }

    [Theory]
    [MemberData(nameof(Managed))]
    public void A_manager_gets_its_collaborators_from_the_hub_never_through_it(Type manager)
    {
        var used = References.Value[manager];
        Assert.DoesNotContain(typeof(Managers), used);
        Assert.DoesNotContain(typeof(HubState), used);
    }
}
