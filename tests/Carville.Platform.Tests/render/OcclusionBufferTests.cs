/*
 * Checks the software occlusion test that decides whether a box can be skipped because nearer
 * boxes cover it. Picture fills an OcclusionBuffer for one view, and IsHidden is then asked about
 * other boxes, first with hand-placed walls and then over a grid of city blocks. The city test
 * trusts no expected answers: it samples points on a box called hidden and casts a ray from the
 * eye to the ones on screen, which another block must stop. The check runs one way, so a covered
 * box left visible is no failure, but a visible box called hidden is.
 */
using System.Numerics;
using Carville.Platform.Render;

namespace Carville.Platform.Tests.Render;

public class OcclusionBufferTests
{
    /// <summary>
    /// View, Picture and OnScreen share these values, so the buffer and the checks project with the
    /// same shape and near plane.
    /// </summary>
    const float Aspect = 16f / 9f, Near = 0.3f;

    static Matrix4x4 View(Vector3 eye, Vector3 target) =>
        Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY) * CullMath.Perspective(60, Aspect, Near, 400);

    /// <summary>
    /// Begin sets the view before occluders go in. The eye passed to AddOccluder must be the one
    /// the view was built from.
    /// </summary>
    static OcclusionBuffer Picture(Vector3 eye, Vector3 target, params Bounds[] occluders)
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(View(eye, target), Aspect, Near);
        foreach (var o in occluders) buffer.AddOccluder(o, eye);
        return buffer;
    }

    /// <summary>
    /// Takes a centre and full sizes and halves the sizes for Bounds. The wall (0, 2, 10, 12, 4, 1)
    /// therefore spans x -6 to 6, y 0 to 4 and z 9.5 to 10.5.
    /// </summary>
    static Bounds Box(float x, float y, float z, float sx, float sy, float sz) => new(new(x, y, z), new(sx / 2, sy / 2, sz / 2));

    // A wall 10 m ahead, 12 m wide and 4 m high, seen from eye height.
    static readonly Vector3 Eye = new(0, 2, 0), Ahead = new(0, 2, 10);
    static readonly Bounds Wall = Box(0, 2, 10, 12, 4, 1);

    /// <summary>
    /// The near misses matter most. The box beside the wall spans x 12 to 16 and z 18 to 22, so its
    /// sideways slopes run from 12/22 = 0.55 to 16/18 = 0.89, while the wall ends at 6/9.5 = 0.63:
    /// it is partly covered and must stay visible. The box touching the back starts at z 10.5,
    /// exactly where the wall ends, and still counts as hidden.
    /// </summary>
    public static TheoryData<string, Bounds, bool> Cases => new()
    {
        { "behind the wall", Box(0, 2, 20, 4, 4, 4), true },
        { "far behind the wall", Box(3, 1, 60, 6, 2, 6), true },
        { "taller than the wall behind it", Box(0, 10, 20, 4, 20, 4), false },
        { "beside the wall's end", Box(14, 2, 20, 4, 4, 4), false },
        { "in front of the wall", Box(0, 2, 5, 2, 2, 2), false },
        { "just in front of the wall", Box(0, 2, 9.2f, 2, 2, 0.4f), false },
        { "the wall itself", Wall, false },
        { "touching the wall's back", Box(0, 2, 11.5f, 2, 2, 2), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_box_is_hidden_only_when_wholly_behind(string what, Bounds box, bool hidden)
    {
        var buffer = Picture(Eye, Ahead, Wall);
        Assert.True(hidden == buffer.IsHidden(box), what);
    }

    [Fact]
    public void A_gap_between_two_walls_keeps_what_it_shows()
    {
        // Two walls leave a 1 m slot straight ahead; a box behind the slot shows through it.
        var buffer = Picture(Eye, Ahead, Box(-5.5f, 4, 10, 10, 8, 1), Box(5.5f, 4, 10, 10, 8, 1));
        // The slot's far edges lie at x ±0.5, z 10.5, which opens to about ±1.38 at z 29, so this
        // box of ±1 shows in full width. The next one, at x -7 to -5, lies wholly behind the left
        // wall.
        Assert.False(buffer.IsHidden(Box(0, 2, 30, 2, 2, 2)));
        Assert.True(buffer.IsHidden(Box(-6, 2, 30, 2, 2, 2)));
    }

    [Fact]
    public void Without_occluders_or_with_one_cut_by_the_near_plane_nothing_is_hidden()
    {
        // The same box is hidden in the first case of the table, so only the changed occluders can
        // account for the answers here.
        var behind = Box(0, 2, 20, 4, 4, 4);
        Assert.False(Picture(Eye, Ahead).IsHidden(behind));
        // A wall the eye stands against reaches past the near plane: on screen it is cut open.
        Assert.False(Picture(Eye, Ahead, Box(0, 4, 0.35f, 20, 8, 0.2f)).IsHidden(behind));
        // A box round the eye has no face looking at it.
        Assert.False(Picture(Eye, Ahead, Box(0, 2, 0, 4, 4, 4)).IsHidden(behind));
    }

    [Fact]
    public void Boxes_called_hidden_down_a_street_are_hidden_to_every_ray()
    {
        // Rows of blocks like a city's, seen from inside one street at several points and turns.
        var blocks = new List<Bounds>();
        for (int x = 0; x < 12; x++)
            for (int z = 0; z < 12; z++)
            {
                // Heights run from 6 to 28 m in a fixed, uneven pattern. Blocks 10 m wide every 18
                // m leave 8 m streets, one of them centred on x = 108.
                float h = 6 + (x * 7 + z * 13) % 23;
                blocks.Add(Box(x * 18 + 9, h / 2, z * 18 + 9, 10, h, 10));
            }
        int hiddenSeen = 0;
        foreach (var (eye, target) in new[]
        {
            (new Vector3(108, 6, 4), new Vector3(108, 3, 60)),
            (new Vector3(108, 6, 40), new Vector3(150, 4, 80)),
            (new Vector3(108, 2, 95), new Vector3(60, 2, 100)),
            (new Vector3(126, 30, 20), new Vector3(126, 0, 90)),
        })
        {
            // The buffer gets just the 32 nearest of 144 blocks, but the rays below are tested
            // against the full list, which includes those 32.
            var occluders = blocks.OrderBy(b => b.DistanceTo(eye)).Take(32).ToArray();
            var buffer = Picture(eye, target, occluders);
            var view = View(eye, target);
            var frustum = Frustum.FromViewProjection(view);
            foreach (var b in blocks)
            {
                if (!frustum.Intersects(b) || !buffer.IsHidden(b)) continue;
                hiddenSeen++;
                foreach (var p in SurfacePoints(b))
                    if (OnScreen(view, p)) Assert.True(Blocked(eye, p, b, blocks), $"a point {p} of the box at {b.Center} is in sight from {eye}, yet the box was called hidden");
            }
        }
        // The street hides most of the city; a picture that hid nothing would pass the check above.
        Assert.True(hiddenSeen > 100, $"only {hiddenSeen} boxes hidden");
    }

    /// <summary>
    /// Tests in clip space, where W is the depth ahead of the eye. Points off screen are left out
    /// because a hidden box may have parts outside the picture that nothing covers.
    /// </summary>
    static bool OnScreen(in Matrix4x4 view, Vector3 p)
    {
        var c = Vector4.Transform(new Vector4(p, 1), view);
        return c.W > Near && MathF.Abs(c.X) <= c.W && MathF.Abs(c.Y) <= c.W;
    }

    /// <summary>
    /// Walks a 7 by 7 by 7 grid and drops the 125 inner points, which leaves 218 on the faces,
    /// edges and corners.
    /// </summary>
    static IEnumerable<Vector3> SurfacePoints(Bounds b)
    {
        const int Steps = 6;
        for (int i = 0; i <= Steps; i++)
            for (int j = 0; j <= Steps; j++)
                for (int k = 0; k <= Steps; k++)
                {
                    // Only points on the box's surface.
                    if (i != 0 && i != Steps && j != 0 && j != Steps && k != 0 && k != Steps) continue;
                    yield return b.Min + (b.Max - b.Min) * new Vector3(i, j, k) / Steps;
                }
    }

    /// <summary>
    /// True when another block is hit more than 1 mm before the point, so a block merely touching
    /// the point does not count.
    /// </summary>
    static bool Blocked(Vector3 eye, Vector3 point, Bounds self, List<Bounds> blocks)
    {
        var dir = point - eye;
        float length = dir.Length();
        dir /= length;
        foreach (var b in blocks)
        {
            // The point lies on this box's own surface, so counting the box itself would let it
            // hide itself.
            if (b == self) continue;
            if (RayHits(eye, dir, b, out float t) && t < length - 1e-3f) return true;
        }
        return false;
    }

    /// <summary>
    /// Slab test: the ray is inside the box where its spans for the three axes overlap. From (0, 2,
    /// 0) along +Z, the wall gives near 9.5 and far 10.5, so t is 9.5. Since near starts at 0,
    /// boxes behind the origin miss and an origin inside a box gives t = 0.
    /// </summary>
    static bool RayHits(Vector3 origin, Vector3 dir, Bounds b, out float t)
    {
        float near = 0, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = dir[axis], lo = b.Min[axis], hi = b.Max[axis];
            // A ray parallel to this pair of faces would divide by almost zero. It misses unless
            // the origin already lies between them, and then the axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) { t = 0; return false; }
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            // A negative direction meets the high face first, so the two are swapped to keep entry
            // before exit.
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) { t = 0; return false; }
        }
        t = near;
        return true;
    }
}
