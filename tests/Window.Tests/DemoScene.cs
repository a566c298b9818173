/*
 * Builds a demo from meshes, textures and drawings made in code. Build creates the nodes and hands
 * the sprite atlas and the portrait texture to Overlay; after that the engine runs everything,
 * with Spin and Wander moving nodes in fixed steps and Overlay adding its quads at the end of each
 * frame. The portrait texture ties the two halves together: a second camera renders the hero into
 * it, and Overlay draws it as a picture.
 */
using Diorama;

namespace Zor.Window.Tests;

/// <summary>
/// A small scene that exercises the window's drawing without the game: a meadow with a hero, a ring of wandering
/// monsters, sparkles and a trail, under a few interface panels and the hero's portrait.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// The corners have a radius of 18 and start 2 in, so they end at 20, the border Build gives
    /// this sprite. A larger radius needs a larger border, or the curve gets stretched.
    /// </summary>
    const string PanelSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <rect x="2" y="2" width="60" height="60" rx="18" fill="#3B3F7A" stroke="#12122B" stroke-width="4"/>
          <rect x="8" y="8" width="48" height="20" rx="10" fill="#4A4F92"/>
        </svg>
        """;

    /// <summary>
    /// Sideways, the corners of the three boxes end at 2 + 18, 4 + 16 and 10 + 7, all within the
    /// border of 20.
    /// </summary>
    const string ButtonSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <rect x="2" y="2" width="60" height="60" rx="18" fill="#D98A14" stroke="#12122B" stroke-width="4"/>
          <rect x="4" y="4" width="56" height="48" rx="16" fill="#FFC93C"/>
          <rect x="10" y="8" width="44" height="14" rx="7" fill="#FFE08A"/>
        </svg>
        """;

    const string CoinSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <circle cx="32" cy="32" r="28" fill="#D98A14" stroke="#12122B" stroke-width="4"/>
          <circle cx="32" cy="30" r="21" fill="#FFC93C"/>
          <rect x="27" y="16" width="10" height="28" rx="4" fill="#D98A14"/>
          <circle cx="22" cy="20" r="5" fill="#FFF3C4"/>
        </svg>
        """;

    /// <summary>Builds the scene into the active one; call once the engine runs.</summary>
    public static void Build()
    {
        OpenAir.Lay(new OpenAir.Setting(Rotation.Euler(55, 30, 0), new Vector3(0, 17, -14), new Vector3(0, 0, 1), 45,
            Color.Hex("#6E8F4E"), 40, Color.Hex("#93AE7C"), 10), "Ground", Checker());

        var hero = MakeHero();
        hero.Node.Position = new Vector3(0, 0, 0);
        var orbit = new Node("Orbit");
        orbit.SetParent(hero.Node, keepWorldPlace: false);
        // Turning this empty pivot carries the orb round at 1.4 from the axis. A lap relative to
        // the hero takes 360 / 6 = 60 fixed steps.
        orbit.AddComponent<Spin>().DegreesPerStep = 6;
        var orb = new Node("Orb");
        orb.SetParent(orbit, keepWorldPlace: false);
        orb.LocalPosition = new Vector3(1.4f, 1.2f, 0);
        var glow = orb.AddComponent<WorldQuad>();
        // Borrows the shadow's disc, tinted blue; additive blending brightens what lies behind it,
        // so it reads as light.
        glow.Texture = BlobShadow.DiscTexture;
        glow.Size = new Vector2(0.7f);
        glow.Color = Color.Hex("#4DA6FF");
        glow.Blend = BlendMode.Additive;
        var trail = orb.AddComponent<Trail>();
        trail.StartColor = Color.Hex("#9FD3FF");
        trail.EndColor = Color.Hex("#4DA6FF").WithAlpha(0);
        trail.StartWidth = 0.35f;
        trail.Lifetime = 0.4f;

        // All ten monsters share one mesh. The tint belongs to the renderer, so numbers 0, 3, 6
        // and 9 can be pink without a second mesh.
        var monsterMesh = MonsterMesh();
        for (var i = 0; i < 10; i++)
        {
            var node = new Node($"Monster {i}");
            var angle = i * 36f;
            // Ten steps of 36 degrees close the ring. Sine on X and cosine on Z match Wander,
            // which gets the same angle as its phase; if the two differed, monsters would jump on
            // their first step.
            node.Position = new Vector3(MathF.Sin(angle * MathX.Deg2Rad) * 4.5f, 0, MathF.Cos(angle * MathX.Deg2Rad) * 4.5f);
            var body = MeshRenderer.AddPart(node, "Body", monsterMesh, Vector3.Zero);
            body.Tint = i % 3 == 0 ? Color.Hex("#FF9AA0") : Color.White;
            node.AddComponent<BlobShadow>().Radius = 1.1f;
            var walker = node.AddComponent<Wander>();
            walker.Phase = angle;
        }

        var sparks = new Node("Sparkles") { Position = new Vector3(0, 0.2f, 0) };
        sparks.SetParent(hero.Node, keepWorldPlace: false);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Rate = 14;
        emitter.StartColor = Color.Hex("#FFE08A");
        emitter.EndColor = Color.Hex("#FFC93C").WithAlpha(0);
        emitter.StartSize = new Vector2(0.15f, 0.3f);
        emitter.EndSize = 0.2f;
        emitter.Speed = new Vector2(1.5f, 2.5f);
        emitter.Gravity = 2;
        emitter.ShapeRadius = 0.6f;

        // The portrait: a second camera looking at the hero from the front, drawn into a texture the overlay shows.
        var portraitNode = new Node("Portrait Camera");
        // As a child of the hero's body the camera turns with it, so the portrait keeps showing
        // the face while the hero spins.
        portraitNode.SetParent(hero.Node, keepWorldPlace: false);
        // The eyes are on the +Z side, so the camera stands there and turns by 180 degrees to look
        // back.
        portraitNode.LocalPosition = new Vector3(0, 1.5f, 3.2f);
        portraitNode.LocalRotation = Rotation.Euler(8, 180, 0);
        var portrait = portraitNode.AddComponent<Camera>();
        portrait.FieldOfView = 35;
        // Square, like the 96 by 96 area that Overlay draws it in, so the face isn't stretched.
        portrait.TargetTexture = Camera.CreateTargetTexture(256, 256);
        portrait.ClearColor = Color.Hex("#262952");

        // Overlay looks sprites up by these names on every frame, so a rename must be made there
        // too.
        var atlas = new SvgAtlas("demo", [
            new SvgSpriteSource("Panel", PanelSvg, Border: new Thickness(20)),
            new SvgSpriteSource("Button", ButtonSvg, Border: new Thickness(20)),
            new SvgSpriteSource("Coin", CoinSvg),
        ]);
        Engine.System<Overlay>().Show(atlas, portrait.TargetTexture);
    }

    /// <summary>
    /// Returns the body's renderer and not the root node; Build hangs the orbit, sparkles and
    /// camera on that renderer's node.
    /// </summary>
    static MeshRenderer MakeHero()
    {
        var skin = Color.Hex("#FFD7B0");
        // The pupils reach z 0.66 and the whites 0.63, so the pupils show 0.03 in front. Moving
        // one pair means moving the other.
        var mesh = new MeshBuilder()
            .Capsule(new Vector3(0, 0.75f, 0), 0.45f, 1.2f, Color.Hex("#4DA6FF"))
            .Sphere(new Vector3(0, 1.75f, 0), 0.6f, skin, detail: 2)
            .Sphere(new Vector3(-0.22f, 1.85f, 0.5f), 0.13f, Color.White, detail: 1)
            .Sphere(new Vector3(0.22f, 1.85f, 0.5f), 0.13f, Color.White, detail: 1)
            .Sphere(new Vector3(-0.22f, 1.85f, 0.6f), 0.06f, Color.Hex("#12122B"), detail: 0)
            .Sphere(new Vector3(0.22f, 1.85f, 0.6f), 0.06f, Color.Hex("#12122B"), detail: 0)
            .Cone(new Vector3(0, 2.2f, 0), 0.55f, 0.9f, Color.Hex("#FF5A5F"), segments: 10)
            .Cylinder(new Vector3(0, 2.22f, 0), 0.75f, 0.08f, Color.Hex("#D94046"), segments: 12)
            .Build("Hero");
        var node = new Node("Hero");
        var body = MeshRenderer.AddPart(node, "Model", mesh, Vector3.Zero);
        node.AddComponent<BlobShadow>().Radius = 0.8f;
        // A full turn takes 360 / 0.6 = 600 fixed steps.
        node.AddComponent<Spin>().DegreesPerStep = 0.6f;
        return body;
    }

    /// <summary>
    /// The body is centred at 0.65 with a half-height of 0.62, so it ends 0.03 above the ground.
    /// The eyes are on +Z, the side that Wander turns toward the walk.
    /// </summary>
    static Mesh MonsterMesh() => new MeshBuilder()
        .Sphere(new Vector3(0, 0.65f, 0), new Vector3(0.7f, 0.62f, 0.7f), Color.Hex("#B46BFF"), detail: 1)
        .Sphere(new Vector3(-0.25f, 0.85f, 0.55f), 0.16f, Color.White, detail: 0)
        .Sphere(new Vector3(0.25f, 0.85f, 0.55f), 0.16f, Color.White, detail: 0)
        .Box(new Vector3(-0.25f, 0.9f, 0.68f), new Vector3(0.12f, 0.12f, 0.06f), Color.Hex("#12122B"))
        .Box(new Vector3(0.25f, 0.9f, 0.68f), new Vector3(0.12f, 0.12f, 0.06f), Color.Hex("#12122B"))
        .Cone(new Vector3(-0.4f, 1.1f, 0), 0.14f, 0.4f, Color.Hex("#FFC93C"), segments: 6, rotation: Rotation.Euler(0, 0, 25))
        .Cone(new Vector3(0.4f, 1.1f, 0), 0.14f, 0.4f, Color.Hex("#FFC93C"), segments: 6, rotation: Rotation.Euler(0, 0, -25))
        .Build("Monster");

    static Texture Checker()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Cells are 16 pixels wide, two each way: (0, 0) and (16, 16) are light, (16, 0)
                // and (0, 16) darker. An even count per side lets the pattern run on across the
                // seam when the texture repeats.
                var light = (x / 16 + y / 16) % 2 == 0;
                // Four bytes a pixel, row by row: pixel (1, 0) starts at byte 4 and pixel (0, 1)
                // at byte 128.
                var i = (y * size + x) * 4;
                var value = (byte)(light ? 255 : 226);
                pixels[i] = pixels[i + 1] = pixels[i + 2] = value;
                pixels[i + 3] = 255;
            }
        }
        return new Texture(size, size, pixels) { Repeat = true, Name = "Checker" };
    }

    /// <summary>Turns its node a little every fixed step.</summary>
    sealed class Spin : Script
    {
        public float DegreesPerStep = 1;

        /// <summary>
        /// The angle is per step and not per second, so the speed follows the fixed step rate.
        /// </summary>
        protected override void FixedUpdate() => Node.Rotate(new Vector3(0, DegreesPerStep, 0));
    }

    /// <summary>Walks its node round a circle in fixed steps, with a bob in the frame update.</summary>
    sealed class Wander : Script
    {
        public float Phase;
        float radius;

        /// <summary>
        /// Takes the radius from where the node stands, so the node must be placed before Start
        /// runs; Build puts it at 4.5.
        /// </summary>
        protected override void Start() => radius = new Vector2(Node.Position.X, Node.Position.Z).Length();

        protected override void FixedUpdate()
        {
            // Counted in degrees: half a degree a step makes a lap of 720 steps. It is never
            // wrapped, as sine and cosine don't need it.
            Phase += 0.5f;
            var (sin, cos) = MathF.SinCos(Phase * MathX.Deg2Rad);
            var next = new Vector3(sin * radius, 0, cos * radius);
            // This is the direction of travel, the derivative of (sin, cos). At phase 0 the
            // monster stands at (0, radius) and faces +X.
            Node.Rotation = Rotation.LookRotation(new Vector3(cos, 0, -sin));
            Node.Position = next;
        }

        protected override void Update()
        {
            // The body must stay the first child. Bobbing the child and not the node keeps the hop
            // apart from the position FixedUpdate writes.
            var model = Node.GetChild(0);
            // The absolute value turns the wave into hops from 0 to 1. At 1 the body is 0.15 up,
            // 1.05 wide and 0.95 tall. Phase sets the monsters apart, and as it grows it also
            // moves the bob along.
            var bob = MathF.Abs(MathF.Sin((float)Time.ScaledTime * 9 + Phase));
            model.LocalPosition = new Vector3(0, bob * 0.15f, 0);
            model.LocalScale = new Vector3(1 + bob * 0.05f, 1 - bob * 0.05f, 1 + bob * 0.05f);
        }
    }

    /// <summary>Draws the demo's interface straight into the overlay, after the views.</summary>
    sealed class Overlay : EngineSystem
    {
        SvgAtlas? atlas;
        Texture? portrait;

        public override int Order => Drawing.OverlayOrder + 10;

        public void Show(SvgAtlas atlas, Texture portrait)
        {
            this.atlas = atlas;
            this.portrait = portrait;
        }

        public override void FrameEnd()
        {
            // The engine may end frames before Build has called Show, and then there is nothing to
            // draw.
            if (atlas is null || portrait is null)
                return;
            // Layout in design units (720 x 1280), scaled to fit the window and centred.
            var scale = MathF.Min(Screen.Width / 720f, Screen.Height / 1280f);
            // The smaller ratio wins, so the whole layout fits and the spare room is split evenly.
            // In a 1280 by 720 window the scale is 0.5625, the layout 405 wide and the origin
            // (437.5, 0).
            var origin = new Vector2((Screen.Width - 720 * scale) / 2, (Screen.Height - 1280 * scale) / 2);
            RectF At(float x, float y, float w, float h) => new(origin.X + x * scale, origin.Y + y * scale, w * scale, h * scale);

            var panel = atlas.Get("Panel")!;
            NineSlice(panel, At(24, 24, 672, 120), scale, Color.White);
            Picture(portrait, At(40, 36, 96, 96), Color.White, null);
            var coin = atlas.Get("Coin")!;
            Picture(coin.Texture, At(420, 52, 64, 64), Color.White, coin.Uv);
            // The same coin three times, plain, grey and half transparent, so that the drawing
            // modes can be compared side by side.
            Picture(coin.Texture, At(500, 52, 64, 64), Color.White, coin.Uv, greyscale: true);
            Picture(coin.Texture, At(580, 52, 64, 64), Color.White.WithAlpha(0.5f), coin.Uv);
            NineSlice(atlas.Get("Button")!, At(200, 1120, 320, 112), scale, Color.White);
            // The clip is 120 high against the panel's 200, so the lowest 80, bottom corners
            // included, are cut off.
            NineSlice(panel, At(24, 880, 300, 200), scale, Color.White.WithAlpha(0.85f), clip: At(24, 880, 300, 120));
        }

        static void Picture(Texture texture, RectF area, Color color, RectF? uv, bool greyscale = false)
        {
            // No uv means the whole texture, as for the portrait; a sprite passes its own part of
            // the atlas.
            var r = uv ?? new RectF(0, 0, 1, 1);
            // Corners run bottom left, bottom right, top right, top left. Y grows downward, so
            // YMax is the bottom edge, in the area and in the uv alike.
            Drawing.Frame.Overlay.Add(new Quad(
                new DrawVertex(new Vector3(area.X, area.YMax, 0), new Vector2(r.X, r.YMax), color),
                new DrawVertex(new Vector3(area.XMax, area.YMax, 0), new Vector2(r.XMax, r.YMax), color),
                new DrawVertex(new Vector3(area.XMax, area.Y, 0), new Vector2(r.XMax, r.Y), color),
                new DrawVertex(new Vector3(area.X, area.Y, 0), new Vector2(r.X, r.Y), color),
                texture, BlendMode.Alpha)
            { Greyscale = greyscale });
        }

        static void NineSlice(Sprite sprite, RectF area, float scale, Color color, RectF? clip = null)
        {
            var b = sprite.Border;
            var uv = sprite.Uv;
            // Four cut lines each way make nine cells. Borders grow with the layout scale only, so
            // corners keep their shape while the middle stretches: at scale 1 an area from 24 to
            // 696 with a border of 20 is cut at 24, 44, 676 and 696. The area must be at least as
            // wide and high as its two borders together, or the lines cross.
            float[] xs = [area.X, area.X + b.Left * scale, area.XMax - b.Right * scale, area.XMax];
            float[] ys = [area.Y, area.Y + b.Top * scale, area.YMax - b.Bottom * scale, area.YMax];
            // The same cuts in the atlas: for a sprite 64 wide, a border of 20 falls at 0.3125 and
            // 0.6875 of its uv width.
            float[] us = [uv.X, uv.X + uv.Width * b.Left / sprite.Size.X, uv.XMax - uv.Width * b.Right / sprite.Size.X, uv.XMax];
            float[] vs = [uv.Y, uv.Y + uv.Height * b.Top / sprite.Size.Y, uv.YMax - uv.Height * b.Bottom / sprite.Size.Y, uv.YMax];
            for (var row = 0; row < 3; row++)
            {
                for (var column = 0; column < 3; column++)
                {
                    // Each cell spans one cut line and the next, in the area and in the atlas. The
                    // clip goes on every quad, since it may run through any cell.
                    Drawing.Frame.Overlay.Add(new Quad(
                        new DrawVertex(new Vector3(xs[column], ys[row + 1], 0), new Vector2(us[column], vs[row + 1]), color),
                        new DrawVertex(new Vector3(xs[column + 1], ys[row + 1], 0), new Vector2(us[column + 1], vs[row + 1]), color),
                        new DrawVertex(new Vector3(xs[column + 1], ys[row], 0), new Vector2(us[column + 1], vs[row]), color),
                        new DrawVertex(new Vector3(xs[column], ys[row], 0), new Vector2(us[column], vs[row]), color),
                        sprite.Texture, BlendMode.Alpha)
                    { Clip = clip });
                }
            }
        }
    }
}
