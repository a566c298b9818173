using Diorama;
using Zor.Templates;

namespace Zor.Window.Tests.Showcase;

/// <summary>The hero winds up a swing every so often and fells the monsters in front of it when the blow lands.</summary>
public sealed class HeroSwing : Script, IAnimationEventListener
{
    /// <summary>Seconds between swings.</summary>
    public float Every = 0.7f;

    /// <summary>World units from the hero that a blow reaches.</summary>
    public float Reach = 2.4f;

    [NotCopied] float wait;
    [NotCopied] readonly List<Collider> hits = [];

    public int Felled { get; private set; }

    protected override void Update()
    {
        wait += Time.DeltaTime;
        if (wait < Every)
            return;
        wait = 0;
        GetComponent<Animator>().OrNull()?.SetTrigger(CharacterClips.AttackTrigger);
    }

    public void OnAnimationEvent(string name)
    {
        if (name != CharacterClips.StrikeEvent)
            return;
        Physics.OverlapCircle(Node.Position, Reach, hits, includeTriggers: false);
        var felled = 0;
        foreach (var hit in hits)
        {
            if (felled < 3 && hit.GetComponent<CrowdMonster>().OrNull() is { Dead: false } monster)
            {
                monster.Kill();
                felled++;
            }
        }
        Felled += felled;
    }
}
