/*
 * Holds the post-processing shader on the graphics card and wraps drawing in it. The constructor
 * compiles it and finds its uniforms, so a window must already be open. For each frame Begin
 * uploads the settings and turns the shader on, the caller draws the picture, and End turns it
 * off. Dispose must run while the window's graphics context still exists.
 */
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>Compiles the post-processing shader once and sets its values for a frame.</summary>
internal sealed class PostProcessPass : IDisposable
{
    private readonly Shader shader;
    /// <summary>
    /// Uniform locations, looked up by name once. A name the shader lacks gives -1, and setting a
    /// value there does nothing and reports no error, so the strings must match PostProcessShader.
    /// </summary>
    private readonly int saturation, colorFilter, grain, frame, pictureSize, distortion, distortionScale, distortionCenter;

    public PostProcessPass()
    {
        // Null selects Raylib's default vertex shader, which supplies fragTexCoord and fragColor.
        shader = Raylib.LoadShaderFromMemory(null, PostProcessShader.Fragment);
        saturation = Raylib.GetShaderLocation(shader, "saturation");
        colorFilter = Raylib.GetShaderLocation(shader, "colorFilter");
        grain = Raylib.GetShaderLocation(shader, "grain");
        frame = Raylib.GetShaderLocation(shader, "frame");
        pictureSize = Raylib.GetShaderLocation(shader, "pictureSize");
        distortion = Raylib.GetShaderLocation(shader, "distortion");
        distortionScale = Raylib.GetShaderLocation(shader, "distortionScale");
        distortionCenter = Raylib.GetShaderLocation(shader, "distortionCenter");
    }

    public bool IsValid => Raylib.IsShaderValid(shader);

    /// <summary>Starts drawing a world picture of that size through the shader with these settings; end with <see cref="End"/>.</summary>
    public void Begin(PostProcessSettings s, int frameNumber, int width, int height)
    {
        Raylib.SetShaderValue(shader, saturation, s.Saturation, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, colorFilter, s.ColorFilter, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, grain, s.Grain, ShaderUniformDataType.Float);
        // Seeds the grain's hash: the same number repeats the same noise.
        Raylib.SetShaderValue(shader, frame, frameNumber, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, pictureSize, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, distortion, s.Distortion, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, distortionScale, s.DistortionScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, distortionCenter, s.DistortionCenter, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
