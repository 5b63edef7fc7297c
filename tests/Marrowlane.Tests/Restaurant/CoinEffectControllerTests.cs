/*
 * Plays a coin effect twice in a small scene and checks its visibility and height against the
 * clock. The scene callback runs on loading and hands the coin out through a captured variable, so
 * the coin exists only after LoadScene.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class CoinEffectControllerTests
{
    [Fact]
    public void A_coin_rises_for_its_display_time_then_hides_and_always_starts_from_its_rest()
    {
        CoinEffectController? coin = null;
        var scenes = new SceneRegistry().Register("Coin", w =>
        {
            var go = w.CreateObject("Coin");
            go.Transform.SetPosition2D(new Vector2(1, 1));
            go.AddComponent<SpriteRenderer>();
            coin = go.AddComponent<CoinEffectController>();
            coin.displayTime = 1f;
            coin.moveSpeed = 2f;
        });
        using var host = new HeadlessHost(scenes);
        host.LoadScene("Coin").Step(1, 0.1f);
        var sprite = coin!.GetComponent<SpriteRenderer>()!;
        Assert.False(sprite.Enabled);

        // The coin rests at height 1 and rises 2 units a second for 1 second, ending at 3. A
        // second play that began where the first ended would reach 5.
        for (var play = 0; play < 2; play++)
        {
            coin.Play();
            Assert.True(sprite.Enabled);
            host.Step(9, 0.1f);
            Assert.True(sprite.Enabled);
            host.Step(1, 0.1f);

            Assert.False(sprite.Enabled);
            Assert.Equal(3f, coin.Transform.Position2D.Y, 1e-4f);
        }
    }
}
