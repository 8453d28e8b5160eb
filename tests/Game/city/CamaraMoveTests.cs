using System.Numerics;

namespace Halvereth.Tests;

public sealed class CamaraMoveTests
{
    // A 16:9 view of half height 200 from the origin: its corners reach 502.8 across the diamond and 400 along it.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(100, 100, true)]
    [InlineData(130, 130, false)]
    [InlineData(-130, -130, false)]
    [InlineData(80, -80, true)]
    [InlineData(100, -100, false)]
    public void AMoveIsAllowedOnlyIfTheViewStaysInTheDiamond(float x, float z, bool allowed)
    {
        var mover = new CamaraMove { _camera = new Camera { HalfHeight = 200 } };

        Assert.Equal(allowed, mover.cameraCollision(new Vector3(x, 0, z)));
    }
}
