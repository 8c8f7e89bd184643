using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;

namespace App.Development;

/// <summary>Drawn last: once the input script has reached its moment, saves the frame and ends the run.</summary>
internal sealed class ScriptCapturePass(PlayScript script, Runtime runtime, string screenshotPath) : IRenderPass
{
    private bool _done;

    public void Draw(RenderContext context)
    {
        if (_done || !script.CaptureRequested) return;
        _done = true;
        Screenshot.SavePng(screenshotPath);
        Log.Info($"Script {script.Name}: done; saved the screenshot {Path.GetFullPath(screenshotPath)}.");
        runtime.Quit();
    }
}
