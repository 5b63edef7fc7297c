namespace Marrowlane.Desktop;

/// <summary>
/// The fragment shader that presents a finished region in the window at any scale, sharply: read
/// through bilinear filtering, but at a point moved so that only the window pixel where two picture
/// pixels meet blends them (<see cref="SharpScaling"/> is the same on the CPU). Regions are opaque,
/// so what translucent canvases left in the alpha channel is not passed on.
/// </summary>
internal static class PresentShader
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 pictureSize; // the region in its own pixels
        uniform vec2 scale;       // window pixels per picture pixel
        out vec4 finalColor;

        void main()
        {
            vec2 p = fragTexCoord * pictureSize;
            vec2 texel = floor(p);
            vec2 fromCentre = p - texel - 0.5;
            vec2 edge = 0.5 - 0.5 / scale;
            vec2 at = texel + (fromCentre - clamp(fromCentre, -edge, edge)) * scale + 0.5;
            finalColor = vec4(texture(texture0, at / pictureSize).rgb, 1.0);
        }
        """;
}
