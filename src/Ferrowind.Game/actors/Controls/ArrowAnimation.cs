using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>Frames shown one after another every <see cref="frameSpeed"/> game frames, each hiding the one before; the last one goes too.</summary>
public class ArrowAnimation : Behaviour
{
    public GameObject?[] frames = [];
    public GameObject? circle;
    public float pacing;
    public int currentFrame;
    public int previousFrame;
    public float frameOffset;
    public float frameSpeed = 10f;
    public float startFrame;
    public float timeLoop;
    public bool loop;

    public void Restart()
    {
        foreach (var frame in frames)
            frame?.SetActive(false);
        circle?.SetActive(false);
        startFrame = Time.FrameCount;
        timeLoop = 0f;
    }

    protected override void Update()
    {
        pacing = MathF.Truncate((Time.FrameCount - startFrame - timeLoop) / frameSpeed - frameOffset);
        var count = frames.Length;
        if (pacing >= 0f && pacing <= count - 1)
        {
            currentFrame = (int)pacing;
            frames[currentFrame]?.SetActive(true);
        }
        if (pacing >= 1f && pacing <= count)
        {
            previousFrame = (int)pacing - 1;
            frames[previousFrame]?.SetActive(false);
        }
        circle?.SetActive(currentFrame is 0 or 1 or 2 && pacing <= count - 1 && pacing >= 0f);
        // A looping marker starts over once every frame has played.
        if (loop && pacing > count)
            timeLoop = Time.FrameCount - startFrame;
    }
}
