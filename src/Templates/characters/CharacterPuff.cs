namespace Zor.Templates;

/// <summary>Bursts the character's puff of dust when its death clip flattens it.</summary>
public sealed class CharacterPuff : Script, IAnimationEventListener
{
    /// <summary>Motes in one puff.</summary>
    public const int Motes = 14;

    ParticleEmitter? puff;

    public ParticleEmitter? Puff => puff;

    internal void Set(ParticleEmitter puff) => this.puff = puff;

    public void OnAnimationEvent(string name)
    {
        if (name == CharacterClips.PuffEvent && puff != null)
            puff.Emit(Motes);
    }
}
