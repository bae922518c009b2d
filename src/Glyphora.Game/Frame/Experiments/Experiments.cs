namespace Vantrel;

/// <summary>On: long offline play is stopped until the connection is back. On for everyone who takes part.</summary>
public sealed class OfflineBan : ABTestItem
{
    public override int StartVersion => 616;
    public override DateTime StartDate => new(2021, 9, 27);

    public override void Initialize(bool restart) => StartWith(1);
}

/// <summary>The board's skin, 0 to 4.</summary>
public sealed class GameUI : ABTestItem
{
    public const int SkinCount = 5;

    public override int StartVersion => 675;
    public override DateTime StartDate => new(2021, 11, 6);
    public override bool IsMultipleChoice => true;
    public override string DefaultConfig => "2|2|2|2|2";

    /// <summary>The server may name a skin that this version has no pictures for.</summary>
    public override int Value => GetValue() is >= 0 and < SkinCount and var skin ? skin : Default;
}

/// <summary>On: the frame rate follows the display, up to 60, without vertical sync.</summary>
public sealed class FrameRate : ABTestItem
{
    public override int StartVersion => 735;
    public override DateTime StartDate => new(2022, 7, 25);
}

/// <summary>On: levels offer a doubled lucky wheel in place of the prompts that slide in.</summary>
public sealed class X2Spin : ABTestItem
{
    public override int StartVersion => 762;
    public override DateTime StartDate => new(2022, 12, 21);
}

/// <summary>On: consent is asked through the consent-management platform rather than the consent message.</summary>
public sealed class DidomiTest : ABTestItem
{
    public override int StartVersion => 762;
    public override DateTime StartDate => new(2022, 12, 21);
}
