/*
 * Checks that UseForArabicLetters rewrites the node's Text and keeps the former value in the
 * script's own text field.
 */
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Animations;

namespace Dominoes.Game.Tests.Animations;

/// <summary>A fixed text readied for Arabic, its former text remembered.</summary>
public sealed class ChangeFontScriptTests
{
    /// <summary>
    /// The Arabic case loses its vowel marks and gets the digits 123; the Latin one must pass
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData("مَرْحَبًا ١٢٣", "مرحبا 123")]
    [InlineData("Target 50", "Target 50")]
    public void The_text_is_shaped_in_place_and_the_original_kept(string written, string shown)
    {
        var stage = new AnimationStage();
        var node = stage.Scene.Root.AddChild("Title");
        var text = node.Add(new Text { Value = written });
        var script = node.Add(new ChangeFontScript());

        script.UseForArabicLetters();

        Assert.Equal((written, shown), (script.text, text.Value));
    }
}
