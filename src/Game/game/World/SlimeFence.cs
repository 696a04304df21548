/*
 * Keeps one closed flag that the two trigger callbacks flip, so the sound and animation play once
 * per change although the stay callback repeats.
 */
using Hatchery.Engine.Animation;
using Hatchery.Engine.Physics;

namespace Hatchery.Game.World;

/// <summary>A fence that closes around a pinned slime standing inside it, and opens again when a slime leaves.</summary>
public sealed class SlimeFence : Behaviour, ITriggerHandler2D
{
    public Animator? fenceAnimator { get; set; }
    public bool isClosed { get; private set; }

    public void OnTriggerStay2D(Collider2D other)
    {
        // Checked during the stay rather than on entry, so a slime pinned when already inside
        // still closes the fence.
        if (isClosed || !other.CompareTag(WorldTags.Slime) || other.GetComponent<Slime>()?.SlimeData is not { is_pinned: true }) return;
        Managers.Sound.Play(Define.SoundSourceName.CageClose, Define.Sound.SFX, 1f);
        fenceAnimator?.SetTrigger("close");
        isClosed = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!isClosed || !other.CompareTag(WorldTags.Slime) || other.GetComponent<Slime>() is not { } slime) return;
        // A pinned slime opens it at any count; another only from 10 alchemy slimes up, so at 9 it
        // stays closed.
        if (slime.SlimeData?.is_pinned != true && Managers.Game.AlchemySlimeList.Count < 10) return;
        Managers.Sound.Play(Define.SoundSourceName.CageOpen, Define.Sound.SFX, 1f);
        fenceAnimator?.SetTrigger("open");
        isClosed = false;
    }
}
