using Marrowlane.Platform;

namespace Marrowlane.Tests.Replay;

/// <summary>A fault planted in the restaurant: it throws in the frame after the third order of the scene is served.</summary>
internal sealed class FaultOnThirdServe : Behaviour
{
    private int served;

    protected override void OnEnable() => CustomerController.OnOrderSuccess.Listen(this, (_, _) => served++);

    protected override void Update()
    {
        if (served >= 3)
        {
            throw new InvalidOperationException("A fault planted at the third serve.");
        }
    }
}
