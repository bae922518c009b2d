namespace Vantrel.Economy;

/// <summary>The lucky wheel as a machine: slices that turn, a pointer that ticks over their pegs, and running lamps.</summary>
public sealed class PrizeWheel : Component
{
    public const int RewardCount = 8;

    private const float AnglePerItem = 360f / RewardCount;
    private const float Diameter = 1100;
    private const float FaceDiameter = Diameter * 0.82f;
    private const int LampCount = 24;
    private const int LampsInLine = 7;

    /// <summary>The rotation that brings the first slice under the pointer: four and a half turns back from the start.</summary>
    private const float FirstStop = -1605;
    private const float StartAngle = 15;

    /// <summary>A peg leans on the pointer for its last few degrees, and bends it this far.</summary>
    private const float PegReach = 7;
    private const float PointerBend = 26;
    private const float VibrationFactor = 0.25f;

    /// <summary>A hard push, then a long, teasing run-out.</summary>
    private static readonly Curve AnimationCurve = new(
        new Curve.Key(0, 0),
        new Curve.Key(0.12f, 0.2f, 2.6f),
        new Curve.Key(0.6f, 0.91f, 0.56f),
        new Curve.Key(1, 1)
    );

    private readonly Node wheelTransform;
    private readonly Image pointer;
    private readonly Circle highlight;
    private readonly Label[] amounts = new Label[RewardCount];
    private readonly Image[] peripheralLamps = new Image[LampCount];
    private Routine? lampPattern;
    private bool isTurning;

    public PrizeWheel()
    {
        Node.Sized(Diameter)
            .Add(
                new Image(WheelArt.Rim).Stretched(),
                new Node().Rotated(StartAngle).As(out wheelTransform),
                new Image(WheelArt.Sheen).Sized(FaceDiameter * 0.6f),
                new Circle(Color.White.WithAlpha(0)) { FillAmount = 1f / RewardCount }
                    .Sized(FaceDiameter)
                    .Rotated(AnglePerItem / 2)
                    .As(out highlight),
                new Circle(Palette.Paper).Sized(196).Add(Kit.Coin(176))
            );
        wheelTransform.Add(
            new Drawing(WheelArt.PaintFace).Colored(Palette.Paper).Sized(FaceDiameter).Rotated(-StopOf(0))
        );
        for (var i = 0; i < RewardCount; i++)
            wheelTransform.Add(
                new Node($"Reward_{i + 1}")
                    .Rotated(-StopOf(i))
                    .Add(
                        amounts[i] = Kit.Light(size: 84).On(WheelArt.ColorOf(i)).Sized(220, 110).At(0, 345),
                        Kit.Coin(92).At(0, 232)
                    )
            );
        // Turning text is drawn from scratch in every frame, so it does without a shadow.
        foreach (var amount in amounts)
            amount.Shadow = Color.Clear;
        for (var i = 0; i < LampCount; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / LampCount);
            var radius = Diameter * 0.451f;
            peripheralLamps[i] = Node.Spawn(new Image(WheelArt.LampOff).Sized(92).At(sin * radius, cos * radius));
        }
        Node.Add(new Image(WheelArt.Pointer).Sized(260).At(0, FaceDiameter / 2 + 76).As(out pointer));
    }

    public int SliceUnderPointer => (int)(Travel / AnglePerItem) % RewardCount;

    /// <summary>How far round from the leading edge of the first slice the pointer is.</summary>
    private float Travel => Normalised(wheelTransform.Rotation - FirstStop + AnglePerItem / 2);

    public void ShowAmount(int slice, int gold) => amounts[slice].Text = Numbers.Amount(gold);

    /// <summary>Turns clockwise and comes to rest with the middle of a slice under the pointer.</summary>
    public IEnumerator SpinTo(int slice, float time)
    {
        isTurning = true;
        lampPattern?.Stop();
        lampPattern = Run(ExecuteBulpPattern());
        Run(ExecutePointClickSound());

        var start = Normalised(wheelTransform.Rotation);
        for (var t = 0f; t < time; t += Clock.DeltaTime)
        {
            wheelTransform.Rotation = float.Lerp(start, StopOf(slice), AnimationCurve.Evaluate(t / time));
            yield return null;
        }
        wheelTransform.Rotation = StopOf(slice);
        isTurning = false;
        highlight.DOFade(0.5f, 0.18f).SetLoops(6, LoopType.Yoyo);
    }

    protected override void OnHidden()
    {
        isTurning = false;
        highlight.KillTweens(complete: true);
        (wheelTransform.Rotation, pointer.Node.Rotation) = (StartAngle, 0);
        Light(_ => false);
    }

    private static float StopOf(int slice) => FirstStop + AnglePerItem * slice;

    private static float Normalised(float degrees) => (degrees % 360 + 360) % 360;

    private void Light(Func<int, bool> isOn)
    {
        for (var i = 0; i < LampCount; i++)
            peripheralLamps[i].Picture = isOn(i) ? WheelArt.LampOn : WheelArt.LampOff;
    }

    /// <summary>A line of light runs round the rim, then every other lamp blinks; at the end they all flash once.</summary>
    private IEnumerator ExecuteBulpPattern()
    {
        while (isTurning)
        {
            for (var head = 0; head < LampCount + LampsInLine && isTurning; head++)
            {
                Light(lamp => lamp <= head && lamp > head - LampsInLine);
                yield return Wait.Seconds(0.07f);
            }
            yield return Wait.Seconds(0.14f);
            for (var blink = 0; blink < 10 && isTurning; blink++)
            {
                Light(lamp => lamp % 2 == blink % 2);
                yield return Wait.Seconds(0.2f);
            }
        }
        foreach (var (seconds, on) in new[] { (0.1f, false), (0.2f, true), (0.4f, false) })
        {
            yield return Wait.Seconds(seconds);
            Light(_ => on);
        }
    }

    /// <summary>Each peg bends the pointer and lets it snap back with a click; the slower the peg, the longer the buzz.</summary>
    private IEnumerator ExecutePointClickSound()
    {
        var (slice, lastClick) = (SliceUnderPointer, Clock.Time);
        while (isTurning)
        {
            var bend = Math.Max(0, 1 - Travel % AnglePerItem / PegReach);
            if (SliceUnderPointer != slice)
            {
                VibrationService.Vibrate((long)Math.Round(VibrationFactor * 1000 * (Clock.Time - lastClick)));
                AudioManager.Instance.PlaySound(AudioId.Spinner);
                (slice, lastClick, bend) = (SliceUnderPointer, Clock.Time, 1);
            }
            var recoil = pointer.Node.Rotation * MathF.Exp(-18 * Clock.DeltaTime);
            pointer.Node.Rotation = Math.Max(bend * PointerBend, recoil);
            yield return null;
        }
        pointer.Node.Rotation = 0;
    }
}
