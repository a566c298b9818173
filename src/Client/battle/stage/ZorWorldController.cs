namespace Zor;

/// <summary>
/// The stage's world: an endless ground of a few tiles wrapped round the followed target, the playground that
/// bounds the hero and the camera, and the world's fixed spawn points (addressed from 1).
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorWorldController : Script
{
    public float _TileSize = 10f;
    public int _TileCnt = 3;

    /// <summary>Distance from the target beyond which a tile wraps to the other side.</summary>
    public float _ViewSize = 100f;

    /// <summary>Degrees of tilt for decorations.</summary>
    public float _LeanAngle;
    public Node? _Chaser;
    public Node[] _TileTemplates = [];
    public ZorPlayGround? _PlayGround;
    public Node[] _SpawnPoint = [];

    [NotCopied] public float totalSize;
    [NotCopied] public readonly List<Node> tiles = [];
    [NotCopied] Node? chasingTarget;

    [field: NotCopied] public ZorCharManager? Chars { get; set; }

    public Node? ChasingTarget
    {
        get => chasingTarget;
        set => chasingTarget = value;
    }

    protected override void Awake() => Test();

    /// <summary>Builds the tile grid again.</summary>
    public void Test()
    {
        foreach (var tile in tiles)
        {
            if (tile)
                Destroy(tile);
        }
        tiles.Clear();
        if (_TileTemplates.Length > 0)
        {
            for (var i = 0; i < _TileCnt; i++)
            {
                for (var j = 0; j < _TileCnt; j++)
                {
                    var tile = Instantiate(_TileTemplates[Rand.Range(0, _TileTemplates.Length)]);
                    tile.SetParent(Node, keepWorldPlace: false);
                    tile.LocalPosition = new Vector3(_TileSize * j, 0f, _TileSize * i);
                    tiles.Add(tile);
                }
            }
        }
        totalSize = _TileSize * _TileCnt;
    }

    protected override void Update()
    {
        if (chasingTarget)
        {
            var target = chasingTarget!.Position;
            foreach (var tile in tiles)
            {
                if (!tile)
                    continue;
                if (tile.Position.X > target.X + _ViewSize)
                    tile.Position -= new Vector3(totalSize, 0f, 0f);
                else if (tile.Position.X < target.X - _ViewSize)
                    tile.Position += new Vector3(totalSize, 0f, 0f);
                if (tile.Position.Z > target.Z + _ViewSize)
                    tile.Position -= new Vector3(0f, 0f, totalSize);
                else if (tile.Position.Z < target.Z - _ViewSize)
                    tile.Position += new Vector3(0f, 0f, totalSize);
            }
        }
        if (_Chaser && Chars.OrNull()?.MyChar() is { } hero)
            _Chaser!.Position = hero.GetPos();
    }

    public Vector3 CropPlayGround(Vector3 pos) => _PlayGround ? _PlayGround!.CropPos(pos) : pos;

    public Vector3 CropCamPlayGround(Vector3 pos) => _PlayGround ? _PlayGround!.CropCamPos(pos) : pos;

    public bool IsInsidePG(Vector3 pos) => !_PlayGround || _PlayGround!.IsInside(pos);

    public bool IsNeedUpdatePlayerUIPos() => _PlayGround;

    /// <summary>A point within <paramref name="spawnRad"/> of spawn point <paramref name="spawnIdx"/> (from 1); false when there is none.</summary>
    public bool GetSpawnPoint(int spawnIdx, float spawnRad, ref Vector3 pos)
    {
        if (_SpawnPoint.Length == 0 || spawnIdx < 1 || spawnIdx > _SpawnPoint.Length || !_SpawnPoint[spawnIdx - 1])
            return false;
        var dist = Rand.Range(0f, spawnRad);
        var angle = Rand.Range(0f, 360f) * (MathF.PI / 180f);
        var at = _SpawnPoint[spawnIdx - 1].Position;
        pos = new Vector3(at.X + MathF.Cos(angle) * dist, 0f, at.Z + MathF.Sin(angle) * dist);
        return true;
    }
}
#pragma warning restore IDE1006
