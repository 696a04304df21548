using System.Globalization;
using System.Xml.Linq;

namespace Hatchery.Engine.Animation;

/// <summary>
/// The states, parameters and transitions an <see cref="Animator"/> runs. Declared in templates as
/// an <c>Animator</c> element (see <see cref="FromXml"/>).
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(string defaultState, IEnumerable<(string State, AnimationClip? Clip)> states,
        IEnumerable<(string Name, AnimatorParameterKind Kind)> parameters, IEnumerable<AnimatorTransition> transitions)
    {
        States = states.ToDictionary(s => s.State, s => s.Clip);
        if (!States.ContainsKey(defaultState)) throw new ArgumentException($"The default state '{defaultState}' is not a state.", nameof(defaultState));
        DefaultState = defaultState;
        Parameters = parameters.ToDictionary(p => p.Name, p => p.Kind);
        Transitions = transitions.ToArray();
        foreach (var t in Transitions)
        {
            if (t.From != AnimatorTransition.AnyState && !States.ContainsKey(t.From)) throw new ArgumentException($"A transition leaves the unknown state '{t.From}'.");
            if (!States.ContainsKey(t.To)) throw new ArgumentException($"A transition enters the unknown state '{t.To}'.");
            if (t.Parameter != null && !Parameters.ContainsKey(t.Parameter)) throw new ArgumentException($"A transition uses the unknown parameter '{t.Parameter}'.");
        }
    }

    public string DefaultState { get; }
    /// <summary>State name → its clip (null: a state that changes nothing).</summary>
    public IReadOnlyDictionary<string, AnimationClip?> States { get; }
    public IReadOnlyDictionary<string, AnimatorParameterKind> Parameters { get; }
    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    /// <summary>
    /// Reads a controller declared in a template:
    /// <code>
    /// &lt;Animator default="idle"&gt;
    ///   &lt;Parameter name="show" type="trigger"/&gt;
    ///   &lt;State name="idle"/&gt;
    ///   &lt;State name="shown" loop="false" length="0.5"&gt;
    ///     &lt;Track path="Icon" property="scale" keys="0:0 0.3:1.2 0.5:1"/&gt;
    ///   &lt;/State&gt;
    ///   &lt;Transition from="*" to="shown" when="show"/&gt;
    ///   &lt;Transition from="shown" to="idle" onEnd="true"/&gt;
    /// &lt;/Animator&gt;
    /// </code>
    /// A bool condition is written <c>when="open"</c> with <c>value="false"</c> when it must be false.
    /// </summary>
    public static AnimatorController FromXml(XElement element)
    {
        var states = element.Elements("State").Select(s =>
        {
            var name = Required(s, "name");
            var tracks = s.Elements("Track").Select(t => new PropertyTrack(
                (string?)t.Attribute("path") ?? "", Required(t, "property"), ParseKeys(Required(t, "keys")), (bool?)t.Attribute("stepped") ?? false)).ToList();
            AnimationClip? clip = tracks.Count == 0 ? null : new AnimationClip(name, tracks, (float?)s.Attribute("length"), (bool?)s.Attribute("loop") ?? false);
            return (name, clip);
        }).ToList();
        var parameters = element.Elements("Parameter").Select(p => (Required(p, "name"),
            Required(p, "type") switch
            {
                "trigger" => AnimatorParameterKind.Trigger,
                "bool" => AnimatorParameterKind.Bool,
                var other => throw new FormatException($"Unknown animator parameter type '{other}'."),
            })).ToList();
        var transitions = element.Elements("Transition").Select(t => new AnimatorTransition(
            Required(t, "from"), Required(t, "to"), (string?)t.Attribute("when"), (bool?)t.Attribute("value") ?? true, (bool?)t.Attribute("onEnd") ?? false)).ToList();
        var defaultState = (string?)element.Attribute("default") ?? states.FirstOrDefault().name ?? throw new FormatException("An animator needs a state.");
        return new AnimatorController(defaultState, states, parameters, transitions);
    }

    /// <summary>"time:value" pairs separated by spaces or commas.</summary>
    private static IEnumerable<Keyframe> ParseKeys(string text) =>
        text.Split([' ', ',', ';'], StringSplitOptions.RemoveEmptyEntries).Select(pair =>
        {
            var parts = pair.Split(':');
            if (parts.Length != 2) throw new FormatException($"A key is written time:value, not '{pair}'.");
            return new Keyframe(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
        });

    private static string Required(XElement e, string attribute) =>
        (string?)e.Attribute(attribute) ?? throw new FormatException($"<{e.Name}> needs the attribute '{attribute}'.");
}
