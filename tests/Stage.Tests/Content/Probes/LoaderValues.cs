/*
 * Gives the loading and copying tests a target with many field types. Public fields and private
 * ones marked [Authored] receive data, while unmarked private state and properties show what a
 * copy leaves out.
 */
using System.Numerics;

namespace Stage.Tests.Content;

/// <summary>One authored field of every kind content files can write.</summary>
public sealed class LoaderValues : LoaderBase
{
    public static int Shared;

    public float Single;
    public double Double;
    public int Int;
    public long Long;
    public uint UInt;
    public short Short;
    public byte Byte;
    public bool Flag;
    public string Label = "";
    public LoaderMode Mode;
    public Vector2 Point;
    public Vector3 Point3;
    public Color Tint;
    /// <summary>
    /// Starts at 1 so that reading a null is distinguishable from leaving the field alone.
    /// </summary>
    public float? Optional = 1;
    public float[] Numbers = [];
    public List<string> Names = [];
    public LoaderRecord Record = new();
    public List<LoaderRecord> Records = [];
    public LoaderPoint Pair;
    public Sprite? Sprite;
    public Template? Template;
    public AudioClip? Clip;
    public TextAsset? TextFile;
    public FontAsset? Font;
    public Action? Callback;
    public readonly int Fixed = 1;

    [Authored]
    int m_secret;

    /// <summary>
    /// Without [Authored] this stays out of copies, which start at 5 again.
    /// </summary>
    int m_runTime = 5;

    public int Property { get; set; }

    public int Secret
    {
        get => m_secret;
        set => m_secret = value;
    }

    public int RunTime => m_runTime;

    /// <summary>
    /// Moves the run-time field off its initial value so that a wrongly copied one is noticed.
    /// </summary>
    public void Spoil() => m_runTime = -1;
}
