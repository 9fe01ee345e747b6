using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;
using Zandrel.HapticFeedback;

namespace Quadrine.Tests.Sdk;

public class HapticPatternTests
{
    public HapticPatternTests() => Providers.Current = StandInProviders.Create();

    [FreshFact]
    public void Strength_becomes_the_share_of_each_frame_that_is_on()
    {
        // At strength 0.1 a frame is 7 on and 9 off, and three make 48 of the 50 asked for. A
        // negative length still gives one frame, and strength 3 counts as 1. A closing pause joins
        // the last gap: 5 + 40 = 45. A ramp of 199 stays flat at full strength, while one of 200
        // slides.
        var haptics = HapticFeedbackFactory.Create();
        (Func<IShapeBuilder, IShapeBuilder> Build, string Timings)[] cases =
        [
            (it => it.Buzz(50, 0.1f), "0 7 9 7 9 7 9"),
            (it => it.Buzz(-5, 3), "0 30 5"),
            (it => it.Pause(20).Buzz(100, 1).Pause(40), "20 30 5 30 45"),
            (it => it.Ramp(199, 0, 1), "0 30 5 30 5 30 5 30 5 30 5"),
            (it => it.Ramp(300, 0, 1), "0 5 10 5 9 5 9 6 9 7 9 9 9 11 8 13 8 16 7 19 7 22 6 26 5 30 5 30 5"),
            (it => it.Buzz(0, 1).Ramp(200, 0), "0 30 5 30 5 29 5 26 5 21 6 13 8 5 10 5 10 5 10"),
        ];

        foreach (var (build, timings) in cases)
        {
            haptics.TriggerShape(build(haptics.BuildNewShape()).Register());
            Assert.Equal(timings, string.Join(' ', Ear.Vibrator.Played.Last()));
        }
    }

    [FreshFact]
    public void Switching_off_stops_the_motor_and_is_remembered()
    {
        var shape = HapticFeedbackFactory.Create().BuildNewShape().Buzz(50, 1).Register();
        // Set through one instance and checked through another, so the setting has to be kept
        // outside the instance.
        HapticFeedbackFactory.Create().HapticFeedbackEnabled = false;

        var haptics = HapticFeedbackFactory.Create();
        haptics.TriggerRaw(50, 1);
        haptics.TriggerShape(shape);

        Assert.Equal((0, 1), (Ear.Vibrator.Played.Count, Ear.Vibrator.Stops));
    }

    [FreshTheory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void An_old_system_takes_every_call_and_never_vibrates(int level, bool vibrates)
    {
        Providers.Current = Providers.Current with { DeviceData = new DesktopDevice { SdkVersion = level } };
        var haptics = HapticFeedbackFactory.Create();

        haptics.HapticFeedbackEnabled = true;
        haptics.TriggerRaw(50, 1);
        haptics.TriggerShape(haptics.BuildNewShape().Ramp(300, 1).Pause(5).Register());

        // Two patterns are expected from level 26 on: one for the raw call and one for the whole
        // shape, pause included.
        Assert.Equal((vibrates, vibrates ? 2 : 0), (haptics.IsHapticSupported, Ear.Vibrator.Played.Count));
    }
}
