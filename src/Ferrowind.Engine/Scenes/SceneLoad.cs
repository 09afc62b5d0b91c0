using R3;

namespace Ferrowind.Engine.Scenes;

/// <summary>A scene load spread over frames: half-way after one frame, ready (0.9) after two, then activated.</summary>
internal sealed class SceneLoad(SceneSet scenes, string name, LoadSceneMode mode, AsyncOperation operation) : IFrameRunnerWorkItem
{
    private int _frames;

    public bool MoveNext(long frameCount)
    {
        _frames++;
        if (_frames == 1)
        {
            operation.Progress = 0.5f;
            return true;
        }
        operation.Progress = 0.9f;
        if (!operation.AllowSceneActivation) return true;
        scenes.LoadNow(name, mode);
        operation.Finish();
        return false;
    }
}
