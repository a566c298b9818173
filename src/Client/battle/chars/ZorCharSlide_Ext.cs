/*
 * Starts slides on the position component that a character's manager keeps for it; without a
 * character, a live model, a manager or that component the call does nothing.
 */
namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorCharSlide_Ext
{
    /// <summary>Replaces a layer's slide; with <paramref name="rot"/> the vector turns with the model first.</summary>
    public static void SetSlide(ZorChar? ch, SlideLayer layer, Vector3 vec, float duration, float retention, bool rot)
    {
        if (ch?.Model is not { } model || !model || ch.Manager.OrNull() is not { } mgr)
            return;
        if (rot)
            vec = Vector3.Transform(vec, model.GetLocalRot());
        mgr.posSystem.GetComponent(ch)?.charSlide.SetSlide(layer, vec, duration, retention);
    }

    public static void AddSlide(ZorChar? ch, Vector3 vec, float duration, float retention)
    {
        if (ch?.Model is not { } model || !model || ch.Manager.OrNull() is not { } mgr)
            return;
        // The vector is used unturned, and with all three custom layers taken the slide is dropped
        // and logged.
        mgr.posSystem.GetComponent(ch)?.charSlide.AddSlide(vec, duration, retention);
    }
}
#pragma warning restore IDE1006
