using Glyphora.Engine;

namespace Glyphora.Playtest;

// Looking at the screen. A target is a component's class name, a node's name, or a shown text in double quotes.
public sealed partial class GameDriver
{
    /// <summary>The shown nodes that a target stands for, in tree order.</summary>
    public IEnumerable<Node> FindAll(string target) => Stage.Root.Subtree().Where(Target.Parse(target));

    public bool IsShown(string target) => FindAll(target).Any();

    public Node Until(string target, double seconds = Patience)
    {
        Until(() => IsShown(target), seconds, target);
        return FindAll(target).First();
    }

    public T Until<T>(double seconds = Patience)
        where T : Component
    {
        Until(() => Scene.Find<T>() is not null, seconds, typeof(T).Name);
        return Scene.Find<T>()!;
    }

    public void UntilGone(string target, double seconds = Patience) =>
        Until(() => !IsShown(target), seconds, $"{target} to go");

    /// <summary>The texts that can be read in and below a target, once it is shown.</summary>
    public List<string> Texts(string target) => [.. Until(target).Subtree().Select(Target.TextOf).OfType<string>()];

    /// <summary>What is shown, with names, texts and rectangles.</summary>
    public string Tree() => SceneOutline.Of(Stage);
}
