using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Plays frames one after another on an image or a sprite, counted in game frames rather than seconds:
/// a step every <see cref="speed"/> frames, in one of four orders.
/// </summary>
public sealed class SpriteSheetHelper : Component
{
    public enum TypeAnim { PingPong = 0, Once = 1, Once_Reverse = 2, Loop = 3 }

    /// <summary>A folder of content/art whose pictures become the frames when the object is made.</summary>
    public string pathRes = "";

    public IReadOnlyList<Picture> sprites = [];
    public Image? image;
    public SpriteRenderer? spriteRenderer;
    public TypeAnim typeAnim = TypeAnim.Loop;

    /// <summary>Game frames per step.</summary>
    public int speed = 1;

    /// <summary>Seconds a loop holds its last frame before it plays again.</summary>
    public float timeDelayLoop;

    /// <summary>Once and Once_Reverse stay on their final frame instead of stopping.</summary>
    public bool keepWhenFinish;

    /// <summary>Switching the object off does not stop the animation.</summary>
    public bool nonStop;

    /// <summary>Switching the object off puts the first frame back.</summary>
    public bool resetWhenDisable;

    /// <summary>Stopping also hides this object.</summary>
    public bool IsAutoHide;

    /// <summary>Starts whenever the object becomes active.</summary>
    public bool IsAutoRun = true;

    /// <summary>Called when an animation ends by itself.</summary>
    public Action? HandleEnd;

    /// <summary>The frame shown, counted from 1.</summary>
    public int currentFrame;

    public int frame;
    public bool isNext;
    bool isRunning;
    Routine? restart;

    public bool IsRunning => isRunning;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(pathRes)) return;
        SetAlphas(0);
        sprites = Pictures.Under(pathRes);
        SetAlphas(1);
        ShowFrame(1);
    }

    protected override void OnEnable()
    {
        if (IsAutoRun) StartAnim();
    }

    public void StartAnim()
    {
        DropRestart();
        currentFrame = typeAnim == TypeAnim.Once_Reverse ? sprites.Count - 1 : 1;
        frame = 0;
        isRunning = true;
        if (spriteRenderer != null)
        {
            spriteRenderer.Picture = FrameAt(currentFrame);
            spriteRenderer.Node.SetActive(true);
        }
        image?.Node.SetActive(true);
    }

    protected override void Update()
    {
        if (!isRunning) return;
        if (++frame < speed) return;
        frame = 0;
        Step();
    }

    void Step()
    {
        var last = sprites.Count;
        switch (typeAnim)
        {
            case TypeAnim.PingPong:
                if (currentFrame >= last) { isNext = false; currentFrame--; }
                else if (currentFrame <= 1) { isNext = true; currentFrame++; }
                else currentFrame += isNext ? 1 : -1;
                break;
            case TypeAnim.Once:
                if (currentFrame >= last)
                {
                    if (keepWhenFinish) break;
                    StopAnim(true);
                    return;
                }
                currentFrame++;
                break;
            case TypeAnim.Once_Reverse:
                currentFrame--;
                if (currentFrame <= 1)
                {
                    currentFrame = 1;
                    if (!keepWhenFinish) StopAnim(true);
                }
                break;
            case TypeAnim.Loop:
                if (currentFrame < last) currentFrame++;
                // Hold the last frame, and play again once: a hold that lasts several steps must not
                // queue a restart for each of them.
                else if (restart is not { IsRunning: true }) restart = this.Wait(timeDelayLoop, RestartIfLive);
                break;
        }
        ShowFrame(currentFrame);
    }

    void RestartIfLive()
    {
        restart = null;
        if (Node.ActiveInHierarchy) StartAnim();
    }

    public void StopAnim(bool isEnd)
    {
        isRunning = false;
        DropRestart();
        if (spriteRenderer != null)
        {
            spriteRenderer.Picture = null;
            spriteRenderer.Node.SetActive(false);
        }
        image?.Node.SetActive(false);
        if (isEnd) HandleEnd?.Invoke();
        if (IsAutoHide) Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        restart = null;
        if (!nonStop && !Node.ActiveSelf) StopAnim(false);
        if (!resetWhenDisable) return;
        SetAlphas(1);
        ShowFrame(1);
    }

    /// <summary>The first frame, fully opaque, on every target.</summary>
    public void ShowFirstImage()
    {
        SetAlphas(1);
        ShowFrame(1);
        image?.Node.SetActive(true);
        spriteRenderer?.Node.SetActive(true);
    }

    /// <summary>The sorting order of the sprite target.</summary>
    public void SetOrder(int order)
    {
        if (spriteRenderer != null) spriteRenderer.Order = order;
    }

    /// <summary>The sorting layer of the sprite target.</summary>
    public void SetLayer(int layer)
    {
        if (spriteRenderer != null) spriteRenderer.SortingLayer = layer;
    }

    void DropRestart()
    {
        StopRoutine(restart);
        restart = null;
    }

    Picture? FrameAt(int number) => number >= 1 && number <= sprites.Count ? sprites[number - 1] : null;

    void ShowFrame(int number)
    {
        var picture = FrameAt(number);
        if (image != null) image.Picture = picture;
        if (spriteRenderer != null) spriteRenderer.Picture = picture;
    }

    void SetAlphas(float alpha)
    {
        image?.SetAlpha(alpha);
        spriteRenderer?.SetAlpha(alpha);
    }
}
