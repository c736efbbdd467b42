namespace LooseEnds.Sdk;

/// <summary>A value that announces every write, even of the value it already has.</summary>
public abstract class Reactive<T>
    where T : struct
{
    T _value;
    Action<T>? onChanged;

    public virtual T Value
    {
        get => _value;
        set
        {
            _value = value;
            onChanged?.Invoke(value);
        }
    }

    public virtual void Init() { }

    public void Subscribe(Action<T> onNext) => onChanged += onNext;
}

/// <summary>An observable integer.</summary>
public class ReactiveInt : Reactive<int>;

/// <summary>An observable flag.</summary>
public class ReactiveBool : Reactive<bool>;

/// <summary>A script that follows a flag.</summary>
public abstract class BoolScript : Component
{
    public abstract void OnChanged(bool val);
}
