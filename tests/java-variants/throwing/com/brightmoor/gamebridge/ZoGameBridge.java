package com.brightmoor.gamebridge;

/** A bridge that is not ready at its first "getInstance", and whose "sendSimpleEvent" always throws. */
public final class ZoGameBridge {
    private static final ZoGameBridge INSTANCE = new ZoGameBridge();
    private static int getInstanceCalls;

    public static synchronized ZoGameBridge getInstance() {
        if (++getInstanceCalls == 1) throw new IllegalStateException("bridge not ready yet");
        return INSTANCE;
    }

    public void sendSimpleEvent(String eventId) {
        throw new IllegalStateException("analytics service unavailable: " + eventId);
    }

    public int getBucketNumber() {
        return 7;
    }
}
