using Diorama;
using Zor.Templates;

namespace Zor.Window.Tests.Showcase;

/// <summary>
/// Walks its monster toward the hero each fixed step and leaves the jostling to the physics; once killed it plays
/// its death, waits for the puff to clear and comes back in at the edge of the field.
/// </summary>
public sealed class CrowdMonster : Script
{
    /// <summary>Distance per fixed step, not per second.</summary>
    public float Step = 0.035f;

    /// <summary>Where monsters come back in, in world units from the hero.</summary>
    public float SpawnRadius = 13;

    public Node? Target;

    [NotCopied] Animator? animator;
    [NotCopied] Collider? body;
    [NotCopied] float deadFor = -1;

    public bool Dead => deadFor >= 0;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        body = GetComponent<Collider>();
    }

    public void Kill()
    {
        if (Dead)
            return;
        deadFor = 0;
        animator.OrNull()?.SetTrigger(CharacterClips.DieTrigger);
        if (body != null)
            body.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (Dead)
        {
            deadFor += Time.FixedDeltaTime;
            if (deadFor > 1.2f)
                Respawn();
            return;
        }
        if (Target == null)
            return;
        var to = Target.Position - Node.Position;
        to.Y = 0;
        var distance = to.Length();
        if (distance < 1e-3f)
            return;
        var direction = to / distance;
        Node.Rotation = Rotation.LookRotation(direction);
        Node.Position += direction * MathF.Min(Step, distance);
    }

    void Respawn()
    {
        deadFor = -1;
        var angle = Rand.Range(0f, MathF.Tau);
        var (sin, cos) = MathF.SinCos(angle);
        var around = Target.OrNull()?.Position ?? Vector3.Zero;
        Node.Position = around + new Vector3(sin, 0, cos) * SpawnRadius;
        if (body != null)
            body.Enabled = true;
        animator.OrNull()?.Play(CharacterClips.Walk, Rand.Range(0f, 1f));
    }
}
