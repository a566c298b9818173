using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// A caster of monster skills: each slot gathers time while no cast is under way and, past its cool time, casts
/// when the hero is within its range or beyond its far range (and within its far limit, if it has one). A cast
/// stops the monster until its animation ends.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorAIMoveAndUseSkillWithAni : ZorMonsterBehaviour
{
    /// <summary>Seconds of pause after a cast has been started.</summary>
    public float _Tick = 1f;
    public SkillSet[] _Skill = [];
    [NotCopied] public bool skillCasting;

    // Each monster gathers time on its own copy of the template's slots.
    [NotCopied] SkillSet[] slots = [];

    protected override void ResetLife()
    {
        skillCasting = false;
        slots = [.. _Skill.Select(static slot => slot.Copy())];
    }

    public IReadOnlyList<SkillSet> Slots => slots;

    protected override IEnumerator process()
    {
        while (true)
        {
            for (var i = 0; i < slots.Length; i++)
            {
                if (Caster is not { } caster)
                    yield break;
                var slot = slots[i];
                if (skillCasting)
                    continue;
                slot.AccTime += Time.DeltaTime;
                if (slot.AccTime <= slot.CoolTime || !ToHero(caster, out _, out var d))
                    continue;
                if (!((slot.Range > 0f && d < slot.Range) || (slot.OverRange > 0f && d > slot.OverRange && (slot.FarLimit <= 0f || d < slot.FarLimit))))
                    continue;
                slot.AccTime = 0f;
                StartRoutine(coUseSkill(slot));
                yield return Wait.Seconds(_Tick);
            }
            yield return null;
        }
    }

    public IEnumerator coUseSkill(SkillSet skill)
    {
        if (LiveCaster is not { } caster)
            yield break;
        skillCasting = true;
        caster.EnableMove(false);
        chrModel.OrNull()?.PlayAnimation(skill.Ani, callBackSkillAni, 1f, false);
        yield return Wait.Seconds(skill.Delay);
        // A monster that died during the wind-up still casts while its model is there.
        if (Caster is not { } owner || ZorGame.Main.OrNull()?.SkillMgr.OrNull() is not { } skills)
            yield break;
        skills.UseSkill(new SkillUseParam { ownerID = owner.uID, skillID = skill.Id, skillLevel = 1 }, owner.Model.OrNull()?.Node);
    }

    /// <summary>The cast animation has ended: the monster may cast again and walks on.</summary>
    public void callBackSkillAni()
    {
        skillCasting = false;
        Caster?.EnableMove(true);
    }
}
#pragma warning restore IDE1006
