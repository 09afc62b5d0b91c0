using System.Globalization;
using System.Numerics;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Shader sources for shapes drawn as one camera-facing quad each. A round shape (a sphere, or a closed cylinder)
/// is traced per pixel: the quad covers the shape as the camera sees it, as tightly as its axes allow, each pixel casts its
/// view ray into the shape's own unit space, and where the ray meets the shape the pixel is lit by that point's
/// normal and takes that point's depth, so the outline, the shading and the way it cuts into other shapes are the
/// mesh's own, at two triangles. Small boxes are traced the same way. Particles are flat round dots in their own colour.
/// <para>The quad's corners come in as (±1, ±1); each instance brings the shape's unit-space-to-world matrix and its
/// colour at the locations <see cref="ShapeBatcher"/> binds.</para>
/// </summary>
internal static class ImpostorSources
{
    // Shared by the traced shapes and the dots: the instance attributes, and a quad facing the eye at a point, of a half-size.
    private const string Header = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 mvp;
        uniform vec3 eye;
        uniform vec3 viewForward;
        uniform vec3 viewUp;
        uniform int orthographic;
        vec3 towardsEye(vec3 at)
        {
            if (orthographic != 0) return -viewForward;
            vec3 d = eye - at;
            float l = length(d);
            return l > 1e-5 ? d / l : -viewForward;
        }
        vec3 facingCorner(vec3 at, vec3 toEye, vec2 corner, float halfSize)
        {
            vec3 right = cross(viewUp, toEye);
            if (dot(right, right) < 1e-8) right = cross(vec3(0.0, 0.0, 1.0), toEye);
            right = normalize(right);
            vec3 up = cross(toEye, right);
            return at + (right * corner.x + up * corner.y) * halfSize;
        }
        """;

    /// <summary>
    /// The traced shapes' vertex stage: <c>CENTRE</c> is the unit shape's centre, <c>HALF</c> its half-size along its
    /// axes and <c>EXTENT</c> how far the shape under its matrix reaches from that centre along a world direction. The quad is as tight as the shape allows: it
    /// stands at the shape's front as the eye sees it and reaches as far to each side as the shape does, so a coin seen
    /// edge-on or a flat stamp covers few pixels more than it shows. What the pixels need of the view ray (its start and
    /// direction in the unit space, in clip space, the normals' matrix) is an affine function of the quad's point, so it
    /// is worked out per corner and interpolated, not per pixel.
    /// </summary>
    public const string TracedVertex = """
        HEADER
        out vec3 unitOrigin;
        out vec3 unitRay;
        out vec4 clipOrigin;
        out vec4 clipRay;
        flat out vec4 fragColor;
        flat out mat3 normalMatrix;
        LIGHTOUT
        vec3 ax;
        vec3 ay;
        vec3 az;
        EXTENT
        CORNER
        void main()
        {
            ax = instanceTransform[0].xyz * HALF.x;
            ay = instanceTransform[1].xyz * HALF.y;
            az = instanceTransform[2].xyz * HALF.z;
            vec3 centre = (instanceTransform * vec4(CENTRE, 1.0)).xyz;
            vec3 toEye = towardsEye(centre);
            vec3 right = cross(viewUp, toEye);
            if (dot(right, right) < 1e-8) right = cross(vec3(0.0, 0.0, 1.0), toEye);
            right = normalize(right);
            vec3 up = cross(toEye, right);
            // Seen from the eye, which lies on the line through the centre along toEye, a point behind the quad's
            // plane crosses it nearer the middle than it lies: a quad at the shape's front that holds the shape as
            // seen straight along toEye (a convex outline round the centre) covers all of it, in perspective as in
            // an orthographic view.
            vec3 world = corner(centre, toEye, right, up);
            // The ray from the eye through this corner, not normalised: the hit's parameter is then the same in
            // the unit space, the world and clip space.
            vec3 ray = orthographic != 0 ? viewForward : world - eye;
            // The matrix is affine: its inverse is the inverse of its 3x3 part and the translation taken back.
            mat3 toUnit = inverse(mat3(instanceTransform));
            unitOrigin = toUnit * (world - instanceTransform[3].xyz);
            unitRay = toUnit * ray;
            clipOrigin = mvp * vec4(world, 1.0);
            clipRay = mvp * vec4(ray, 0.0);
            normalMatrix = transpose(toUnit);
            LIGHT
            fragColor = instanceColor;
            gl_Position = clipOrigin;
        }
        """;

    // How far each unit shape under its matrix reaches from its centre along a unit direction r, from its half-axes
    // ax, ay, az (the matrix's columns times the half-sizes): an ellipsoid, a cylinder (disc across x and z, height
    // along y), a box.
    private const string SphereExtent = "float extent(vec3 r) { return length(vec3(dot(ax, r), dot(ay, r), dot(az, r))); }";

    private const string CylinderExtent = "float extent(vec3 r) { return abs(dot(ay, r)) + length(vec2(dot(ax, r), dot(az, r))); }";

    private const string BoxExtent = "float extent(vec3 r) { return abs(dot(ax, r)) + abs(dot(ay, r)) + abs(dot(az, r)); }";

    // The quad's corner for most shapes: every point lies within extent(right) and extent(up) of the centre across
    // the view and within extent(toEye) along it.
    private const string BoxCorner = """
        vec3 corner(vec3 centre, vec3 toEye, vec3 right, vec3 up)
        {
            return centre + toEye * extent(toEye) + (right * vertexPosition.x * extent(right) + up * vertexPosition.y * extent(up)) * 1.02;
        }
        """;

    // A comet's corner. Seen along toEye its glows are discs on its tail's line: the halo round the centre and,
    // further along, the smallest glow at the tail's end; the ball and the glows between lie in the hull of those two
    // (each is at least as wide as the two's blend at its place). The quad lies along the tail: the halo's front to
    // the tail's end, as a trapezoid whose long sides touch both discs, or as a rectangle as wide as the halo where
    // that is smaller (a tail seen nearly end-on).
    private const string CometCorner = """
        vec3 corner(vec3 centre, vec3 toEye, vec3 right, vec3 up)
        {
            float s = max(length(instanceTransform[0].xyz), max(length(instanceTransform[1].xyz), length(instanceTransform[2].xyz)));
            vec3 axis = instanceTransform[2].xyz;
            float a = HALO * s;
            float b = TIP * s;
            float ez = max(a, dot(axis, toEye) * TAIL + b);
            vec3 along = axis - toEye * dot(axis, toEye);
            float l = length(along) * TAIL;
            vec3 dir = l > s * 1e-4 ? along / length(along) : right;
            vec3 across = cross(toEye, dir);
            float back = max(a, l + b);
            float wFront = a;
            float wBack = a;
            if (l > (a - b) * 1.0001)
            {
                float sinPhi = (a - b) / l;
                float cosPhi = sqrt(1.0 - sinPhi * sinPhi);
                float front = a * (1.0 + sinPhi) / cosPhi;
                float tip = b * (1.0 - sinPhi) / cosPhi;
                if (front + tip < 2.0 * a)
                {
                    wFront = front;
                    wBack = tip;
                }
            }
            bool head = vertexPosition.x < 0.0;
            return centre + toEye * ez + (dir * (head ? -a : back) + across * vertexPosition.y * (head ? wFront : wBack)) * 1.02;
        }
        """;

    // What the traced pixel stages take in: the view ray as the vertex stage set it up, the colour, the light.
    private const string PixelHeader = """
        #version 330
        in vec3 unitOrigin;
        in vec3 unitRay;
        in vec4 clipOrigin;
        in vec4 clipRay;
        flat in vec4 fragColor;
        flat in mat3 normalMatrix;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        """;

    /// <summary>The traced shapes' pixel stage: <c>TRACE</c> is the unit shape's ray test.</summary>
    public const string TracedFragment = """
        PIXELHEADER
        TRACE
        void main()
        {
            vec3 unitNormal;
            float t = trace(unitOrigin, unitRay, unitNormal);
            if (t < 0.0) discard;
            vec4 clip = clipOrigin + clipRay * t;
            gl_FragDepth = clamp(clip.z / clip.w * 0.5 + 0.5, 0.0, 1.0);
            vec3 n = normalize(normalMatrix * unitNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 lit = fragColor.rgb * (ambientColor + lightColor * diffuse);
            finalColor = vec4(min(lit, vec3(1.0)), fragColor.a);
        }
        """;

    /// <summary>A sphere of diameter 1 about the origin: the nearest hit in front of the ray, or −1.</summary>
    public const string SphereTrace = """
        float trace(vec3 o, vec3 d, out vec3 normal)
        {
            float a = dot(d, d);
            float b = dot(o, d);
            float c = dot(o, o) - 0.25;
            float disc = b * b - a * c;
            normal = vec3(0.0, 1.0, 0.0);
            if (disc < 0.0) return -1.0;
            float t = (-b - sqrt(disc)) / a;
            if (t < 0.0) return -1.0;
            normal = (o + d * t) * 2.0;
            return t;
        }
        """;

    /// <summary>A closed cylinder of diameter 1 standing on the origin, 1 high along y: side or cap, whichever is nearer.</summary>
    public const string CylinderTrace = """
        float trace(vec3 o, vec3 d, out vec3 normal)
        {
            float best = -1.0;
            normal = vec3(0.0, 1.0, 0.0);
            float a = d.x * d.x + d.z * d.z;
            if (a > 1e-10)
            {
                float b = o.x * d.x + o.z * d.z;
                float c = o.x * o.x + o.z * o.z - 0.25;
                float disc = b * b - a * c;
                if (disc >= 0.0)
                {
                    float t = (-b - sqrt(disc)) / a;
                    float y = o.y + d.y * t;
                    if (t >= 0.0 && y >= 0.0 && y <= 1.0)
                    {
                        best = t;
                        vec3 p = o + d * t;
                        normal = vec3(p.x, 0.0, p.z) * 2.0;
                    }
                }
            }
            if (abs(d.y) > 1e-10)
            {
                for (int i = 0; i < 2; i++)
                {
                    float level = float(i);
                    float t = (level - o.y) / d.y;
                    vec3 p = o + d * t;
                    if (t >= 0.0 && (best < 0.0 || t < best) && p.x * p.x + p.z * p.z <= 0.25)
                    {
                        best = t;
                        normal = vec3(0.0, i == 0 ? -1.0 : 1.0, 0.0);
                    }
                }
            }
            return best;
        }
        """;

    // The slab test: a box of half-sizes about the origin, the ray's parameter where it enters and that face's normal, or −1.
    private const string Slab = """
        float slab(vec3 o, vec3 d, vec3 halfSize, out vec3 normal)
        {
            vec3 safe = vec3(abs(d.x) < 1e-12 ? 1e-12 : d.x, abs(d.y) < 1e-12 ? 1e-12 : d.y, abs(d.z) < 1e-12 ? 1e-12 : d.z);
            vec3 inv = 1.0 / safe;
            vec3 t0 = (-halfSize - o) * inv;
            vec3 t1 = (halfSize - o) * inv;
            vec3 near = min(t0, t1);
            vec3 far = max(t0, t1);
            float enter = max(max(near.x, near.y), near.z);
            float leave = min(min(far.x, far.y), far.z);
            normal = vec3(0.0, 0.0, 1.0);
            if (enter > leave || enter < 0.0) return -1.0;
            if (enter == near.x) normal = vec3(-sign(safe.x), 0.0, 0.0);
            else if (enter == near.y) normal = vec3(0.0, -sign(safe.y), 0.0);
            else normal = vec3(0.0, 0.0, -sign(safe.z));
            return enter;
        }
        """;

    /// <summary>A box of side 1 about the origin: the face the ray enters by, or −1 (the slab test).</summary>
    public const string BoxTrace = """
        SLAB
        float trace(vec3 o, vec3 d, out vec3 normal) { return slab(o, d, vec3(0.5), normal); }
        """;

    // What the pixel stages of shapes made of several parts share: a ray's first hit on a ball along the unit space's
    // z, a box's slab test from its centre and half-sizes (the normal of the face it enters by), and lighting by a normal.
    private const string Layers = """
        float ball(vec3 o, vec3 d, float z, float radius)
        {
            vec3 oc = o - vec3(0.0, 0.0, z);
            float a = dot(d, d);
            float b = dot(oc, d);
            float disc = b * b - a * (dot(oc, oc) - radius * radius);
            if (disc < 0.0) return -1.0;
            return (-b - sqrt(disc)) / a;
        }
        SLAB
        vec3 shade(vec3 unitNormal, vec3 surface)
        {
            vec3 n = normalize(normalMatrix * unitNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            return min(surface * (ambientColor + lightColor * diffuse), vec3(1.0));
        }
        """;

    /// <summary>The coin's proportions to its diameter: its thickness, its stamp's side and depth and how far forward the stamp's centre stands, its glow's diameter and opacity.</summary>
    public const float CoinThickness = 0.05f / 0.24f, StampSide = 1f / 3f, StampDepth = 0.125f, StampForward = 0.02f / 0.24f, CoinGlow = 1.25f, CoinGlowAlpha = 0.3f;

    /// <summary>The coin's stamp: a deeper shade of the coin's colour.</summary>
    public static Vector3 StampColour(Vector3 coin) => coin * coin * 0.85f + new Vector3(0.02f);

    /// <summary>The coin's glow: its colour halfway and more to white.</summary>
    public static Vector3 GlowColour(Vector3 coin) => coin + (Vector3.One - coin) * 0.55f;

    /// <summary>
    /// A coin's pixel stage, in the unit space of its diameter: the disc (its axis along z), the stamp turned a
    /// quarter of a right angle on its front face, both opaque and lit, and the see-through glow round them laid
    /// over, into one colour and one opacity as the comet's.
    /// </summary>
    public const string CoinFragment = """
        PIXELHEADER
        LAYERS
        TRACE
        // The disc is the unit cylinder laid along z and squashed to the coin's thickness: the same ray parameter.
        float disc(vec3 o, vec3 d, out vec3 normal)
        {
            vec3 upright;
            float t = trace(vec3(o.x, o.z / THICK + 0.5, o.y), vec3(d.x, d.z / THICK, d.y), upright);
            normal = vec3(upright.x, upright.z, upright.y / THICK);
            return t;
        }
        void main()
        {
            vec3 o = unitOrigin;
            vec3 d = unitRay;
            // The glow holds the whole coin: a ray that misses it misses everything, and is let go before the rest.
            float glow = ball(o, d, 0.0, GLOWRADIUS);
            if (glow < 0.0) discard;
            vec3 normal;
            float t = disc(o, d, normal);
            vec3 surface = fragColor.rgb;
            const float c = 0.70710678;
            vec3 stampNormal;
            float stamp = slab(vec3(c * (o.x + o.y), c * (o.y - o.x), o.z - STAMPZ), vec3(c * (d.x + d.y), c * (d.y - d.x), d.z), STAMPHALF, stampNormal);
            if (stamp >= 0.0 && (t < 0.0 || stamp < t))
            {
                t = stamp;
                normal = vec3(c * (stampNormal.x - stampNormal.y), c * (stampNormal.x + stampNormal.y), stampNormal.z);
                surface = fragColor.rgb * fragColor.rgb * 0.85 + vec3(0.02);
            }
            vec3 colour = vec3(0.0);
            float opacity = 0.0;
            if (t >= 0.0)
            {
                colour = shade(normal, surface);
                opacity = 1.0;
            }
            if (t < 0.0 || glow < t)
            {
                colour = shade(o + d * glow, fragColor.rgb + (vec3(1.0) - fragColor.rgb) * 0.55) * GLOWALPHA + colour * (1.0 - GLOWALPHA);
                opacity = GLOWALPHA + opacity * (1.0 - GLOWALPHA);
                t = t < 0.0 ? glow : min(t, glow);
            }
            if (opacity <= 0.0) discard;
            vec4 clip = clipOrigin + clipRay * t;
            gl_FragDepth = clamp(clip.z / clip.w * 0.5 + 0.5, 0.0, 1.0);
            finalColor = vec4(colour / opacity, opacity * fragColor.a);
        }
        """;

    /// <summary>Coins whose diameter shows at most this many pixels are drawn flat (<see cref="FlatCoinVertex"/>).</summary>
    public const float MaxFlatCoinPixels = 16f;

    /// <summary>
    /// A coin a few pixels across, drawn flat: its faces and stamp are worked out once per corner as ellipses and a
    /// diamond in the plane facing the eye through its centre (its outline is a face swept along its thickness), each face lit by its one normal (a face of a coin
    /// is flat, so that is exact), the rim by the normal towards the eye; only the glow is shaded per pixel. The quad
    /// takes the depth of that plane, so no pixel writes its own and hidden pixels are skipped before shading. Its
    /// corners hand the pixels as few values as the drawing needs: the rasteriser sets up each of them per triangle.
    /// </summary>
    public const string FlatCoinVertex = """
        HEADER
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec2 inPlane;
        flat out vec2 thickness;
        flat out mat2 face;
        flat out mat2 stamp;
        flat out vec2 stampOffset;
        flat out vec3 faceColour;
        flat out vec3 stampColour;
        flat out vec3 rimColour;
        flat out vec4 glow;
        flat out vec4 glowLight;
        vec3 shade(vec3 n, vec3 surface)
        {
            return min(surface * (ambientColor + lightColor * max(dot(n, -lightDirection), 0.0)), vec3(1.0));
        }
        void main()
        {
            vec3 centre = instanceTransform[3].xyz;
            float scale = length(instanceTransform[0].xyz);
            vec3 toEye = towardsEye(centre);
            vec3 right = cross(viewUp, toEye);
            if (dot(right, right) < 1e-8) right = cross(vec3(0.0, 0.0, 1.0), toEye);
            right = normalize(right);
            vec3 up = cross(toEye, right);
            float glowRadius = scale * GLOWRADIUS;
            // In perspective a ball's outline in the plane through its centre is a little wider than the ball.
            float widen = 1.02;
            if (orthographic == 0)
            {
                float d = max(length(eye - centre), glowRadius * 1.01);
                widen *= d / sqrt(d * d - glowRadius * glowRadius);
            }
            inPlane = vertexPosition.xy * glowRadius * widen;
            vec3 world = centre + right * inPlane.x + up * inPlane.y;
            vec2 u = vec2(dot(instanceTransform[0].xyz, right), dot(instanceTransform[0].xyz, up)) * 0.5;
            vec2 v = vec2(dot(instanceTransform[1].xyz, right), dot(instanceTransform[1].xyz, up)) * 0.5;
            vec2 w = vec2(dot(instanceTransform[2].xyz, right), dot(instanceTransform[2].xyz, up)) * THICK;
            // A face is the ellipse its two radii span (kept from flattening to a line when the coin is edge-on); the
            // whole coin is that ellipse swept along its thickness.
            face = inverse(outerProduct(u, u) + outerProduct(v, v) + mat2(scale * scale * 1e-4));
            vec3 axis = normalize(instanceTransform[2].xyz);
            // The engine's forward is the unit space's −z here (Raylib's z is mirrored): the stamped face. The
            // thickness points to the face the eye sees (the sweep is the same either way), whose centre is half of it.
            float towards = dot(axis, toEye);
            vec3 faceNormal = towards >= 0.0 ? axis : -axis;
            thickness = towards >= 0.0 ? w : -w;
            vec2 a1 = (u + v) * (0.70710678 * STAMPSIDE);
            vec2 a2 = (v - u) * (0.70710678 * STAMPSIDE);
            mat2 stampShape = mat2(a1, a2);
            float area = abs(determinant(stampShape));
            // The stamp's own square is where |stamp · q + stampOffset| is at most 1 both ways; a stamp not shown
            // is nowhere.
            bool stampShown = towards < 0.0 && area > scale * scale * 1e-4;
            stamp = stampShown ? inverse(stampShape) : mat2(0.0);
            stampOffset = stampShown ? -(stamp * (w * (STAMPTOP / THICK))) : vec2(2.0);
            vec3 base = instanceColor.rgb;
            faceColour = shade(faceNormal, base);
            stampColour = shade(faceNormal, base * base * 0.85 + vec3(0.02));
            vec3 side = toEye - axis * dot(toEye, axis);
            rimColour = shade(dot(side, side) > 1e-8 ? normalize(side) : toEye, base);
            glow = vec4(base + (vec3(1.0) - base) * 0.55, glowRadius);
            // The light towards which the glow's normal at (q, height) in the facing frame turns, over the radius.
            glowLight = vec4(-vec3(dot(lightDirection, right), dot(lightDirection, up), dot(lightDirection, toEye)) / glowRadius, instanceColor.a);
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    public const string FlatCoinFragment = """
        #version 330
        in vec2 inPlane;
        flat in vec2 thickness;
        flat in mat2 face;
        flat in mat2 stamp;
        flat in vec2 stampOffset;
        flat in vec3 faceColour;
        flat in vec3 stampColour;
        flat in vec3 rimColour;
        flat in vec4 glow;
        flat in vec4 glowLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec2 q = inPlane;
            vec3 colour = vec3(0.0);
            float opacity = 0.0;
            // The point of the sweep nearest q in the face's measure: q is on the coin if it lies within the face there.
            vec2 across = face * thickness;
            float along = clamp(dot(q, across) / max(dot(thickness, across), 1e-12), -0.5, 0.5);
            vec2 nearest = q - thickness * along;
            if (dot(nearest, face * nearest) <= 1.0)
            {
                vec2 f = q - thickness * 0.5;
                vec2 s = stamp * q + stampOffset;
                colour = dot(f, face * f) > 1.0 ? rimColour : max(abs(s.x), abs(s.y)) <= 1.0 ? stampColour : faceColour;
                opacity = 1.0;
            }
            float r2 = dot(q, q);
            float g2 = glow.w * glow.w;
            if (r2 <= g2)
            {
                float diffuse = max(dot(vec3(q, sqrt(g2 - r2)), glowLight.xyz), 0.0);
                vec3 lit = min(glow.rgb * (ambientColor + lightColor * diffuse), vec3(1.0));
                colour = lit * GLOWALPHA + colour * (1.0 - GLOWALPHA);
                opacity = GLOWALPHA + opacity * (1.0 - GLOWALPHA);
            }
            if (opacity <= 0.0) discard;
            finalColor = vec4(colour / opacity, opacity * glowLight.w);
        }
        """;

    /// <summary>
    /// A comet's glows in the unit space of its ball's diameter, back to front along its tail, then the glow round the
    /// ball: the centre's place along the flight, the radius and the opacity. The ball itself is opaque, of radius 0.5.
    /// </summary>
    public static readonly (float Z, float Radius, float Alpha)[] CometGlows =
    [
        (-2.0625f, 0.15625f, 0.15f),
        (-1.375f, 0.25f, 0.3f),
        (-0.6875f, 0.34375f, 0.45f),
        (0f, 0.75f, 0.3f),
    ];

    // The shaders' unit space is Raylib's, whose z is the engine's mirrored: there the tail lies along +z. The first
    // glow is the tail's end, the last the halo round the ball.

    /// <summary>
    /// A comet's pixel stage: the ray meets the opaque ball and the see-through glows, each lit by its own normal, and
    /// they are laid over each other back to front where they lie in front of the ball, into one colour and one
    /// opacity that blend over the frame as the separate glows would (the colour comes out divided by the opacity).
    /// </summary>
    public const string CometFragment = """
        PIXELHEADER
        flat in vec3 unitLight;
        const vec4 glows[GLOWCOUNT] = vec4[GLOWCOUNT](GLOWS);
        LAYERS
        // The comet's matrix turns and scales alike every way, so a ball's normal at a point is the point's offset
        // from its centre over its radius in the unit space as in the world, and it meets the light turned into the
        // unit space: no matrix per pixel.
        vec3 lit(vec3 offset, float inverseRadius, vec3 surface)
        {
            float diffuse = max(dot(offset, unitLight) * inverseRadius, 0.0);
            return min(surface * (ambientColor + lightColor * diffuse), vec3(1.0));
        }
        void main()
        {
            vec3 o = unitOrigin;
            vec3 d = unitRay;
            float core = ball(o, d, 0.0, 0.5);
            vec3 colour = vec3(0.0);
            float opacity = 0.0;
            float nearest = 1e30;
            if (core >= 0.0)
            {
                colour = lit(o + d * core, 2.0, fragColor.rgb);
                opacity = 1.0;
                nearest = core;
            }
            for (int i = 0; i < GLOWCOUNT; i++)
            {
                float t = ball(o, d, glows[i].x, glows[i].y);
                if (t < 0.0 || (core >= 0.0 && t > core)) continue;
                float a = glows[i].z;
                colour = lit(o + d * t - vec3(0.0, 0.0, glows[i].x), glows[i].w, fragColor.rgb) * a + colour * (1.0 - a);
                opacity = a + opacity * (1.0 - a);
                nearest = min(nearest, t);
            }
            if (opacity <= 0.0) discard;
            vec4 clip = clipOrigin + clipRay * nearest;
            gl_FragDepth = clamp(clip.z / clip.w * 0.5 + 0.5, 0.0, 1.0);
            finalColor = vec4(colour / opacity, opacity * fragColor.a);
        }
        """;

    /// <summary>A particle: a dot facing the eye, as wide as the particle's size, in its own colour.</summary>
    public const string DotVertex = """
        HEADER
        out vec2 fragCorner;
        flat out vec4 fragColor;
        void main()
        {
            vec3 centre = instanceTransform[3].xyz;
            float size = length(instanceTransform[0].xyz);
            vec3 world = facingCorner(centre, towardsEye(centre), vertexPosition.xy, size * 0.6);
            fragCorner = vertexPosition.xy;
            fragColor = instanceColor;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    public const string DotFragment = """
        #version 330
        in vec2 fragCorner;
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            if (dot(fragCorner, fragCorner) > 1.0) discard;
            finalColor = fragColor;
        }
        """;

    public static string Traced(TracedKind kind) => (kind switch
    {
        TracedKind.Comet => TracedVertex.Replace("HEADER", Header, StringComparison.Ordinal)
            .Replace("LIGHTOUT", "uniform vec3 lightDirection;\n        flat out vec3 unitLight;", StringComparison.Ordinal)
            .Replace("LIGHT", "unitLight = normalize(toUnit * -lightDirection);", StringComparison.Ordinal)
            .Replace("CORNER", CometCorner, StringComparison.Ordinal)
            .Replace("HALO", Glsl(CometGlows[^1].Radius), StringComparison.Ordinal)
            .Replace("TIP", Glsl(CometGlows[0].Radius), StringComparison.Ordinal)
            .Replace("TAIL", Glsl(-CometGlows[0].Z), StringComparison.Ordinal)
            .Replace("CENTRE", "vec3(0.0)", StringComparison.Ordinal)
            .Replace("HALF", "vec3(0.5)", StringComparison.Ordinal)
            .Replace("EXTENT", SphereExtent, StringComparison.Ordinal),
        // The glow holds the whole coin.
        TracedKind.Coin => TracedVertex.Replace("HEADER", Header, StringComparison.Ordinal)
            .Replace("CORNER", BoxCorner, StringComparison.Ordinal)
            .Replace("CENTRE", "vec3(0.0)", StringComparison.Ordinal)
            .Replace("HALF", $"vec3({Glsl(CoinGlow * 0.5f)})", StringComparison.Ordinal)
            .Replace("EXTENT", SphereExtent, StringComparison.Ordinal),
        _ => TracedVertex.Replace("HEADER", Header, StringComparison.Ordinal)
            .Replace("CORNER", BoxCorner, StringComparison.Ordinal)
            .Replace("CENTRE", kind == TracedKind.Cylinder ? "vec3(0.0, 0.5, 0.0)" : "vec3(0.0)", StringComparison.Ordinal)
            .Replace("HALF", "vec3(0.5)", StringComparison.Ordinal)
            .Replace("EXTENT", kind switch { TracedKind.Cylinder => CylinderExtent, TracedKind.Box => BoxExtent, _ => SphereExtent }, StringComparison.Ordinal),
    }).Replace("LIGHTOUT", "", StringComparison.Ordinal).Replace("LIGHT", "", StringComparison.Ordinal);

    public static string TracedPixels(TracedKind kind) => (kind switch
    {
        TracedKind.Comet => CometFragment.Replace("GLOWCOUNT", CometGlows.Length.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("GLOWS", string.Join(", ", CometGlows.Select(g => $"vec4({Glsl(-g.Z)}, {Glsl(g.Radius)}, {Glsl(g.Alpha)}, {Glsl(1f / g.Radius)})")), StringComparison.Ordinal),
        // Forward is the engine's +z, Raylib's −z: the stamp stands on the unit space's −z face.
        TracedKind.Coin => CoinFragment.Replace("TRACE", CylinderTrace, StringComparison.Ordinal).Replace("THICK", Glsl(CoinThickness), StringComparison.Ordinal)
            .Replace("STAMPZ", Glsl(-StampForward), StringComparison.Ordinal)
            .Replace("STAMPHALF", $"vec3({Glsl(StampSide * 0.5f)}, {Glsl(StampSide * 0.5f)}, {Glsl(StampDepth * 0.5f)})", StringComparison.Ordinal)
            .Replace("GLOWRADIUS", Glsl(CoinGlow * 0.5f), StringComparison.Ordinal)
            .Replace("GLOWALPHA", Glsl(CoinGlowAlpha), StringComparison.Ordinal),
        _ => TracedFragment.Replace("TRACE", kind switch { TracedKind.Cylinder => CylinderTrace, TracedKind.Box => BoxTrace, _ => SphereTrace }, StringComparison.Ordinal),
    }).Replace("LAYERS", Layers, StringComparison.Ordinal).Replace("SLAB", Slab, StringComparison.Ordinal).Replace("PIXELHEADER", PixelHeader, StringComparison.Ordinal);

    private static string Glsl(float value) => value.ToString("0.0######", CultureInfo.InvariantCulture);

    public static string FlatCoin() => FlatCoinVertex.Replace("HEADER", Header, StringComparison.Ordinal)
        .Replace("GLOWRADIUS", Glsl(CoinGlow * 0.5f), StringComparison.Ordinal)
        .Replace("STAMPSIDE", Glsl(StampSide), StringComparison.Ordinal)
        .Replace("STAMPTOP", Glsl(-StampForward - StampDepth * 0.5f), StringComparison.Ordinal)
        .Replace("THICK", Glsl(CoinThickness), StringComparison.Ordinal);

    public static string FlatCoinPixels() => FlatCoinFragment.Replace("GLOWALPHA", Glsl(CoinGlowAlpha), StringComparison.Ordinal);

    public static string Dot() => DotVertex.Replace("HEADER", Header, StringComparison.Ordinal);
}

/// <summary>The unit shapes traced on quads.</summary>
internal enum TracedKind
{
    Sphere,
    Cylinder,
    Box,

    /// <summary>A comet: its opaque ball and see-through glows in one quad.</summary>
    Comet,

    /// <summary>A coin: its disc, its stamp and its glow in one quad.</summary>
    Coin,
}
