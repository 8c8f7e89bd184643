/*
 * Loads an animator controller from JSON in a temporary content folder. One test runs the loaded
 * controller in a Runtime to show that its parameters, states and clip work together. The theory
 * breaks the same JSON one place at a time and checks that the exception points to the file and
 * the member at fault.
 */
using Engine.Animation;
using Engine.Content;
using Engine.Core;
using Engine.Tests.Persistence;

namespace Engine.Tests.Animation;

public sealed class AnimatorControllerLoadTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Close leads to Open only when the Open trigger is set and Stage is above 0. The default
    /// Stage of 1 already meets the second condition, so the trigger alone is enough.
    /// </summary>
    private const string Chest = """
        {
          "Name": "Chest",
          "Parameters": [ { "Name": "Open", "Type": "Trigger" }, { "Name": "Stage", "Type": "Int", "Default": 1 } ],
          "Clips": [
            { "Name": "ChestOpen", "Tracks": [ { "Property": "ScaleY", "Keys": [[0, 1], [0.3, 1.5]] } ],
              "Events": [ { "Time": 0.3, "Function": "OnAnimationCompleted" } ] }
          ],
          "Layers": [ {
            "DefaultState": "Close",
            "States": [
              { "Name": "Close", "Transitions": [ { "To": "Open", "Conditions": [ { "Parameter": "Open" }, { "Parameter": "Stage", "Mode": "Greater", "Threshold": 0 } ] } ] },
              { "Name": "Open", "Clip": "ChestOpen" }
            ]
          } ]
        }
        """;

    [Fact]
    public void ControllerFromContentRuns()
    {
        _dir.Write("anim/chest.json", Chest);
        var controller = AnimatorController.Load(new ContentStore(_dir.Path), "anim/chest");
        using var rt = new Runtime();
        var animator = new SceneObject("chest").AddComponent<Animator>();
        animator.Controller = controller;

        Assert.Equal(1, animator.GetInteger("Stage"));
        animator.SetTrigger("Open");
        // Four steps make 0.4 s, past the last key at 0.3 s, so the scale must hold at 1.5.
        rt.Run(4, 0.1f);
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal(1.5f, animator.Transform.LocalScale.Y, 4);
    }

    /// <summary>
    /// Each case swaps one fragment of Chest for a broken one and gives the path expected in the
    /// error. A key without a value is reported for its clip as a whole, not by track or key.
    /// </summary>
    [Theory]
    [InlineData("\"To\": \"Open\"", "\"To\": \"Opened\"", "Layers[0].States[0].Transitions[0].To")]
    [InlineData("\"Clip\": \"ChestOpen\"", "\"Clip\": \"Lid\"", "Layers[0].States[1].Clip")]
    [InlineData("{ \"Parameter\": \"Open\" }", "{ \"Parameter\": \"Opne\" }", "Layers[0].States[0].Transitions[0].Conditions[0].Parameter")]
    [InlineData("\"Mode\": \"Greater\"", "\"Mode\": \"IfNot\"", "Layers[0].States[0].Transitions[0].Conditions[1].Mode")]
    [InlineData("[[0, 1], [0.3, 1.5]]", "[[0, 1], [0.3]]", "Clips[0]")]
    [InlineData("\"DefaultState\": \"Close\"", "\"DefaultState\": \"Shut\"", "Layers[0].DefaultState")]
    public void BrokenControllerNamesTheFileAndMember(string find, string replace, string member)
    {
        // If the text to find no longer occurs in Chest, Replace changes nothing, the load
        // succeeds and the case fails at Assert.Throws.
        _dir.Write("anim/chest.json", Chest.Replace(find, replace));
        var e = Assert.Throws<ContentException>(() => AnimatorController.Load(new ContentStore(_dir.Path), "anim/chest"));
        // The error gives the file with its extension, though the key was passed without one.
        Assert.Equal("anim/chest.json", e.File);
        Assert.Equal(member, e.Member);
    }
}
