namespace Quadrine.Engine;

/// <summary>Where things lie in the built content folder: the agreement between the content build and its readers.</summary>
public static class ContentLayout
{
    public const string Art = "art";
    public const string ArtIndex = "art.json";
    public const string Sounds = "sounds";
    public const string ClipExtension = ".clip";
    public const string Fonts = "fonts";
    public const string Texts = "texts.json";
    public const string Resources = "resources";
    public const string Streaming = "streaming";

    /// <summary>Every file in it is handed out at <see cref="ServerOrigin"/> under its own relative path.</summary>
    public const string Server = "server";

    public const string ServerOrigin = "https://local.quadrine.test";

    /// <summary>The local server's init answer, but for what differs from player to player.</summary>
    public const string InitAnswer = "init-answer.json";
}
