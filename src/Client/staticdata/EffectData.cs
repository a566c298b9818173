namespace Zor.Ingame;

/// <summary>
/// An effect pack: the template a projectile is made from and how it looks, moves, hits, links to further
/// packs and sounds.
/// </summary>
public class EffectData : IntegerKeyData
{
#pragma warning disable IDE1006 // The file's member names.
    public Trans trans = new();
    public Hang hang = new();
    public Move move = new();
    public Homing homing = new();
    public Helix helix = new();
    public Chase chase = new();
    public HitStun hitstun = new();
    public HitKnockBack hitknockback = new();
    public HitMoveSpeed hitmovespeed = new();
    public HitRandomMove hitRandomMove = new();
    public Sound sound = new();
    public string? Desc;
    public string? rscname;

    /// <summary>Seconds; 9999 or more never expires.</summary>
    public float lifetime;
    public int endlink;
    public int hitlink;
    public int lasthitlink;
    public bool link_rot;
    public bool char_rot;
    public bool col_ch;
    public bool col_gm;
    public bool overshield;

    /// <summary>0 none, 1 me, 2 friend, 3 me and friend, 4 enemy.</summary>
    public int iff;
    public int piercing;
    public float damageFactor = 1;
    public float duplicationHitCoolTime;
    public int targetcontrol;
    public float targetcontrol_value;

    public class Trans
    {
        /// <summary>Multiplies the template's scale; the zero vector means one.</summary>
        public Vec3 scale;
        public Vec3 pos;
    }

    public class Hang
    {
        public bool on;
        public int idx;
    }

    public class Move
    {
        public bool on;

        /// <summary>Distance per fixed step, not per second.</summary>
        public float speed;
        public float rotx;
        public float roty;
        public float gravity;
        public float maxDistance;
        public float updateSpeed;
    }

    public class Homing
    {
        public bool on;

        /// <summary>Radians per second.</summary>
        public int rotSpeed;
        public int idx;
        public bool boost;
        public bool random;
    }

    public class Helix
    {
        public bool on;
        public float startAngle;
        public float addTime;
        public float addAngle;
    }

    public class Chase
    {
        public bool on;
        public float time;
    }

    public class HitStun
    {
        public float stuntime;
    }

    public class HitKnockBack
    {
        public float type;
        public float power;
        public float duration;
        public float retention;
    }

    public class HitMoveSpeed
    {
        public float reduceSpeedFactor;
        public int mobGrade;
    }

    public class HitRandomMove
    {
        public int type;
        public float duration = 1;
        public int minAngle;
        public int maxAngle = 360;
    }

    public class Sound
    {
        public string? key;
        public float vol = 1;
        public bool loop;
    }
#pragma warning restore IDE1006
}
