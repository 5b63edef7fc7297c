using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>XIEventMask: which XInput2 events one device (or all of them) should report.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XEventMask
{
    public int DeviceId;
    public int MaskLength;
    public byte* Mask;
}
