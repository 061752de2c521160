using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>An axis-aligned screen rectangle in pixels: X, Y of its top-left corner (y grows downward), width and height.</summary>
public readonly struct Rect : IEquatable<Rect>
{
    /// <summary>Left edge.</summary>
    public readonly float X;
    /// <summary>Top edge.</summary>
    public readonly float Y;
    /// <summary>Width.</summary>
    public readonly float Width;
    /// <summary>Height.</summary>
    public readonly float Height;

    /// <summary>A rectangle from its top-left corner and size.</summary>
    public Rect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    /// <summary>Right edge.</summary>
    public float XMax => X + Width;
    /// <summary>Bottom edge.</summary>
    public float YMax => Y + Height;
    /// <summary>Centre point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    public bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;
    public override bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect left, Rect right) => left.Equals(right);
    public static bool operator !=(Rect left, Rect right) => !left.Equals(right);
    public override string ToString() => $"Rect({X}, {Y}, {Width} x {Height})";
}
