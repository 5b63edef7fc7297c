/*
 * Holds the GLSL source that PostProcessPass compiles; its uniform names are the contract between
 * the two. Each pixel is first bent and zoomed about the centre, then desaturated, tinted, grained
 * and clamped, in that order.
 */
namespace Marrowlane.Desktop;

/// <summary>The fragment shader that applies every post-processing effect in one pass over the world picture.</summary>
internal static class PostProcessShader
{
    /// <summary>
    /// Scale divides the distance from the centre, so it must not be 0: at scale 2 with no bend,
    /// coordinate 1.0 about centre 0.5 samples 0.75, a zoom in. Samples falling outside the picture
    /// turn opaque black. Full grain shifts all three channels together by at most 0.2 either way.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float saturation;      // -1 grey .. 0 unchanged .. 1 doubled
        uniform vec3 colorFilter;      // multiplied in
        uniform float grain;           // 0 .. 1
        uniform float time;
        uniform vec2 distortion;       // bend along x and y, -1 .. 1
        uniform float distortionScale; // zoom, 0.01 .. 5
        uniform vec2 distortionCenter;
        out vec4 finalColor;

        float noise(vec2 p)
        {
            return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
        }

        void main()
        {
            vec2 d = fragTexCoord - distortionCenter;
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
            c.rgb += (noise(fragTexCoord * 512.0 + fract(time) * 97.0) - 0.5) * grain * 0.4;
            finalColor = vec4(clamp(c.rgb, 0.0, 1.0), c.a);
        }
        """;
}
