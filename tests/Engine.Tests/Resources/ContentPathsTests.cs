/*
 * Checks that TryResolve turns a relative path into a full one under the root, or refuses it with
 * a reason.
 */
namespace StyleDuel.Engine.Tests.Resources;

public sealed class ContentPathsTests
{
    const string Root = "/game/content";

    /// <summary>
    /// Backslashes count as separators too. In "Resources/../../outside" the first step up cancels
    /// Resources and the second leaves the root.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("\\windows\\system32")]
    [InlineData("C:/Windows")]
    [InlineData("../secrets.txt")]
    [InlineData("Resources/../../outside")]
    [InlineData("Resources\\..\\..\\outside")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("Resources/a\0b")]
    public void Refuses_rooted_climbing_and_empty_paths(string? path)
    {
        Assert.False(ContentPaths.TryResolve(Root, path, out _, out var refusal));
        Assert.NotEmpty(refusal);
    }

    /// <summary>
    /// A "." step is dropped, but "..hidden" is an ordinary name, not a step up. No extension is
    /// added.
    /// </summary>
    [Theory]
    [InlineData("Resources/RawData/dress-0", "/game/content/Resources/RawData/dress-0")]
    [InlineData("config/./GameConfig.json", "/game/content/config/GameConfig.json")]
    [InlineData("Resources/..hidden", "/game/content/Resources/..hidden")]
    public void Resolves_relative_paths_inside_the_content_folder(string path, string expected)
    {
        Assert.True(ContentPaths.TryResolve(Root, path, out var full, out _));
        Assert.Equal(expected, full);
    }
}
