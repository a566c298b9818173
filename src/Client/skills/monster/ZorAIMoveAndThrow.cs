/*
 * Runs one endless loop per monster life: wait, stop, throw if the hero is near enough, stand,
 * walk on. The throw comes after the cool time, so a cool time of 1 and a stand of 0.5 give a
 * cycle of about 1.5 seconds.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>Every cool time the monster stops, throws one pack at a hero within range, stands a moment and walks on.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorAIMoveAndThrow : ZorMonsterBehaviour
{
    public int _SkillId;
    public float _Range = 15f;
    public float _CoolTime = 1f;
    public float _StandDurationAfterSkill;

    protected override IEnumerator process()
    {
        while (true)
        {
            yield return Wait.Seconds(_CoolTime);
            if (Caster is not { } caster)
                yield break;
            // A dead monster throws nothing, but the loop goes on until Caster is null.
            if (!caster.IsLive)
                continue;
            caster.EnableMove(false);
            if (ToHero(caster, out var direction, out var distance) && distance < _Range)
                Throw(caster, _SkillId, direction);
            chrModel.OrNull()?.PlayAnimation(AniType.Stand, null, 1f, false);
            yield return Wait.Seconds(_StandDurationAfterSkill);
            // Looked up again because the monster may have gone during the wait, and its model may
            // serve another.
            if (Caster is not { } after)
                yield break;
            after.EnableMove(true);
        }
    }
}
#pragma warning restore IDE1006
