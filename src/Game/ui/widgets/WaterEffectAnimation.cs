/*
 * Describes the splash as a two-state animator in XML, where the "show" trigger starts the burst
 * and its end leads back to the hidden state.
 */
using System.Xml.Linq;
using Hatchery.Engine.Animation;

namespace Hatchery.UI.Widgets;

/// <summary>The splash where a losing slime lands: hidden until "show", then it bursts and fades.</summary>
public static class WaterEffectAnimation
{
    /// <summary>
    /// Scale peaks its fast growth at 0.25 s, while alpha mostly fades after 0.4 s. Each call
    /// parses a new controller.
    /// </summary>
    public static AnimatorController Controller() => AnimatorController.FromXml(XElement.Parse("""
        <Animator default="hidden">
          <Parameter name="show" type="trigger"/>
          <State name="hidden" loop="false" length="0.1">
            <Track property="scale" keys="0:0 0.1:0"/>
          </State>
          <State name="splash" loop="false" length="0.8">
            <Track property="scale" keys="0:0.2 0.25:1.2 0.8:1.4"/>
            <Track property="alpha" keys="0:1 0.4:0.9 0.8:0"/>
          </State>
          <Transition from="*" to="splash" when="show"/>
          <Transition from="splash" to="hidden" onEnd="true"/>
        </Animator>
        """));
}
