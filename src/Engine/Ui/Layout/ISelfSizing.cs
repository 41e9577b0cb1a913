namespace Timberkeep.Engine.Ui;

/// <summary>A component that can size its rectangle to what it holds.</summary>
public interface ISelfSizing
{
    bool FitsWidth { get; set; }

    bool FitsHeight { get; set; }

    /// <summary>Lays the contents out now. It happens by itself before each frame is drawn.</summary>
    void Arrange();
}
