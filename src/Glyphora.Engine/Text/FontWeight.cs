namespace Glyphora.Engine;

/// <summary>The game's two faces, named as their files under Fonts/.</summary>
public enum FontWeight
{
    Bold,
    ExtraBold,
}
