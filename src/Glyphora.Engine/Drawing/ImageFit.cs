namespace Glyphora.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>All of it shows, as large as fits.</summary>
    Contain,

    /// <summary>It fills the rectangle and loses what sticks out.</summary>
    Cover,

    Stretch,

    /// <summary>It fills the rectangle by stretching only its middle column, so that its ends keep their shape.</summary>
    Widen,
}
