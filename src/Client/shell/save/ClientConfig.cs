using System.Numerics;

namespace Zor;

/// <summary>The client tuning record of "cdata/json:clientconfig.json".</summary>
public class ClientConfig
{
    public CameraSet? InvenCam { get; set; }

    public CameraSet? IngameCam { get; set; }

    public SpawnConfig? Spawn { get; set; }

    /// <summary>Only the first entry is read.</summary>
    public List<AdsConfig> Ads { get; set; } = [];

    public List<RimConfig> Rims { get; set; } = [];

    /// <summary>Option names the stat engine accepts without effect.</summary>
    public List<string> DummyOpts { get; set; } = [];

    /// <summary>The most resumes of one saved run after which it is no longer saved.</summary>
    public int LoadCnt { get; set; }
}

public class CameraSet
{
    public float Camera_Fov { get; set; }

    /// <summary>Degrees.</summary>
    public float Camera_Pitch { get; set; }

    public JsonVector3 Camera_Pos { get; set; } = new();
}

/// <summary>A vector written as an object with members x, y, z.</summary>
public class JsonVector3
{
    public float x { get; set; }

    public float y { get; set; }

    public float z { get; set; }

    public Vector3 ToVector3() => new(x, y, z);
}

public class SpawnConfig
{
    public float Rad { get; set; }

    public float MaxDistance { get; set; }

    public float BossMaxDistance { get; set; }
}

public class AdsConfig
{
    public string? And { get; set; }

    public string? Ios { get; set; }

    /// <summary>One-second waits for a freshly requested ad.</summary>
    public int LNSRetry { get; set; }

    public string? UnitId => And;
}

public class RimConfig
{
    public float Rli { get; set; }

    public float Rlg { get; set; }
}
