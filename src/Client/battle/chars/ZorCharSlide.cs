namespace Zor;

/// <summary>The slide layers of a character, by the mover that owns each.</summary>
public enum SlideLayer
{
    Skill = 0,
    KnockBack = 1,
    BlackHole = 2,
    Custom_1 = 3,
    Custom_2 = 4,
    Custom_Final = 5,
    LayerCount = 6,
}

/// <summary>One slide: a distance per fixed step that shrinks by its retention after every step.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public struct Slide
{
    public bool enable;
    public Vector3 originVec;

    /// <summary>Distance per fixed step, not per second.</summary>
    public Vector3 curVec;

    /// <summary>Seconds left.</summary>
    public float curTime;
    public float speedRetention;

    public void Set(Vector3 vec, float duration, float aSpeedRetention)
    {
        originVec = curVec = vec;
        curTime = duration;
        speedRetention = aSpeedRetention;
        enable = true;
    }

    public void Deceleration() => curVec *= speedRetention;
}

/// <summary>Up to six overlapping slides (knock-back, pull, skill moves) summed once per fixed step.</summary>
public sealed class ZorCharSlide
{
    public Vector3 slideVector;
    public readonly Vector3 zeroVector = Vector3.Zero;
    public readonly Slide[] slideLayers = new Slide[(int)SlideLayer.LayerCount];

    public void SetSlide(SlideLayer layer, Vector3 vec, float duration, float retention) =>
        slideLayers[(int)layer].Set(vec, duration, retention);

    public void AddSlide(Vector3 vec, float duration, float retention)
    {
        for (var layer = (int)SlideLayer.Custom_1; layer <= (int)SlideLayer.Custom_Final; layer++)
        {
            if (!slideLayers[layer].enable)
            {
                slideLayers[layer].Set(vec, duration, retention);
                return;
            }
        }
        Debug.Log("Slide Layer Overflow");
    }

    public void ClearSlide()
    {
        for (var layer = 0; layer < slideLayers.Length; layer++)
            slideLayers[layer].enable = false;
        slideVector = Vector3.Zero;
    }

    public bool IsActive
    {
        get
        {
            foreach (var layer in slideLayers)
            {
                if (layer.enable)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Sums this step's slides; true while any is active.</summary>
    public bool UpdateSlide(float stepSeconds)
    {
        slideVector = Vector3.Zero;
        var active = false;
        for (var i = 0; i < slideLayers.Length; i++)
        {
            ref var slide = ref slideLayers[i];
            if (!slide.enable)
                continue;
            slide.curTime -= stepSeconds;
            if (slide.curTime > 0f)
            {
                slideVector += slide.curVec;
                slide.Deceleration();
                active = true;
            }
            else
            {
                slide.enable = false;
            }
        }
        return active;
    }

    public bool UpdateSlide() => UpdateSlide(Time.FixedDeltaTime);
}
#pragma warning restore IDE1006
