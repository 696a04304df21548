using System.Xml.Linq;
using Hatchery.Engine.Animation;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>The feeding's bowl: hidden until "show", then it pops in beside the slime, bobs while it eats and fades.</summary>
public static class CareFoodAnimation
{
    public static AnimatorController Controller() => AnimatorController.FromXml(XElement.Parse("""
        <Animator default="hidden">
          <Parameter name="show" type="trigger"/>
          <State name="hidden" loop="false" length="0.1">
            <Track property="scale" keys="0:0 0.1:0"/>
          </State>
          <State name="eat" loop="false" length="3.8">
            <Track property="scale" keys="0:0 0.25:1.15 0.4:1 1.2:1 1.35:0.9 1.5:1 2.3:1 2.45:0.9 2.6:1 3.4:1 3.8:0.6"/>
            <Track property="alpha" keys="0:1 3.4:1 3.8:0"/>
          </State>
          <Transition from="*" to="eat" when="show"/>
          <Transition from="eat" to="hidden" onEnd="true"/>
        </Animator>
        """));
}
