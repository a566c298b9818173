namespace Zor.Ingame;

/// <summary>Whirlwinds placed as meteors are, on monsters within a fixed 5 of the cast position or on random ground.</summary>
public class ZorSkillTornado : ZorSkillMeteor
{
    const float Radius = 5f;

    protected override float SearchRadius(LevelData level) => Radius;
}
