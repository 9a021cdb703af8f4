using System.Numerics;
using Pellworth.Desktop.Platform.Motion;
using Pellworth.Game.Match;

namespace Pellworth.Desktop.Tests.Platform.Motion;

/// <summary>The sensor's filter and the game's reading of it agree on which way a controller held like a bat handle turns.</summary>
public sealed class ControllerSwingFrameTests
{
    [Theory]
    [InlineData(70f)]
    [InlineData(-70f)]
    public void An_upright_controller_turned_to_the_right_twists_to_the_right(float degreesRight)
    {
        var filter = new MadgwickFilter();
        // Upright, buttons towards the player: the controller's z points down, so it reads gravity on -z.
        filter.Update(new MotionSample(-Vector3.UnitZ, Vector3.Zero, null));
        var atThrow = ControllerFrame.ToGame(filter.Attitude);

        // Turned clockwise seen from above: about the world's down, which is the controller's +z, for half a second.
        var rate = new Vector3(0, 0, degreesRight * 2 * MathF.PI / 180);
        for (var i = 0; i < 125; i++)
            filter.Update(new MotionSample(-Vector3.UnitZ, rate, 0.004));
        var turned = ControllerFrame.ToGame(filter.Attitude);

        var twist = EulerAngles.Wrap(ControllerFrame.Roll(turned) - ControllerFrame.Roll(atThrow) + 180) - 180;
        var heading = EulerAngles.Wrap(EulerAngles.Of(turned).Y - EulerAngles.Of(atThrow).Y + 180) - 180;
        Assert.InRange(twist, degreesRight - 2, degreesRight + 2);
        Assert.InRange(heading, degreesRight - 2, degreesRight + 2);
    }
}
