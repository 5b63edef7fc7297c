namespace Marrowlane.Desktop;

/// <summary>
/// The fragment shader that applies every post-processing effect in one pass over the world picture,
/// worked out once per picture pixel (at its centre) with the formulas of <see cref="SoftwarePostProcess"/>,
/// the film grain from the same hash of the pixel and the frame, so both painters show the same frame.
/// </summary>
internal static class PostProcessShader
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float saturation;      // -1 grey .. 0 unchanged .. 1 doubled
        uniform vec3 colorFilter;      // multiplied in
        uniform float grain;           // 0 .. 1
        uniform int frame;
        uniform vec2 pictureSize;      // the world picture in its own pixels
        uniform vec2 distortion;       // bend along x and y, -1 .. 1
        uniform float distortionScale; // zoom, 0.01 .. 5
        uniform vec2 distortionCenter;
        out vec4 finalColor;

        // A value in [0, 1) for a pixel (rows counted from the top) and a frame.
        float noise(ivec2 p, int f)
        {
            uint h = (uint(p.x) * 73856093u) ^ (uint(p.y) * 19349663u) ^ (uint(f) * 83492791u);
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return float(h >> 8) / 16777216.0;
        }

        void main()
        {
            // Render texture rows count from the bottom.
            vec2 texel = floor(fragTexCoord * pictureSize);
            vec2 d = (texel + 0.5) / pictureSize - distortionCenter;
            vec2 bend = 1.0 + distortion * dot(d, d) * 2.0;
            vec2 uv = distortionCenter + d * bend / distortionScale;
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0)
            {
                finalColor = vec4(0.0, 0.0, 0.0, 1.0);
                return;
            }
            vec4 c = texture(texture0, uv) * colDiffuse * fragColor;
            float luma = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            c.rgb = mix(vec3(luma), c.rgb, 1.0 + saturation);
            c.rgb *= colorFilter;
            c.rgb += (noise(ivec2(texel.x, pictureSize.y - 1.0 - texel.y), frame) - 0.5) * grain * 0.4;
            finalColor = vec4(clamp(c.rgb, 0.0, 1.0), c.a);
        }
        """;
}
