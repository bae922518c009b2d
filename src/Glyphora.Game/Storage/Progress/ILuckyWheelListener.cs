namespace Vantrel.Storage;

/// <summary>Is told of every counted spin of the lucky wheel.</summary>
public interface ILuckyWheelListener
{
    void SpinCountChanged();
}
